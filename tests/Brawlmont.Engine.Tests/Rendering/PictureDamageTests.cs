/*
 * Checks which areas of a picture must be drawn again when its parts change between frames. The
 * Frame helper plays one frame: it begins, marks each part with the pixels it reaches and a number
 * for its look, and finishes. The one PictureDamage carries the last frame's marks into the next,
 * so the order of Frame calls within a test matters. Parts are told apart by their object, not by
 * their place or look.
 */
using System.Numerics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tests.Rendering;

public class PictureDamageTests
{
    private readonly PictureDamage _damage = new();
    private readonly object _counter = new(), _bar = new(), _badge = new();

    private static PixelArea Box(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(x + width, y + height));

    /// <summary>
    /// Areas is read only after Finish, since a part that has gone shows itself by having no mark
    /// in the whole frame.
    /// </summary>
    private void Frame(params (object Part, PixelArea Reach, int Look)[] marks)
    {
        _damage.Begin();
        foreach (var (part, reach, look) in marks) _damage.Mark(part, reach, look);
        _damage.Finish();
    }

    [Fact]
    public void UnchangedParts_DamageNothing_AndTheFirstFrameDamagesWhatItDraws()
    {
        Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(0, 400, 200, 10), 2));
        Assert.Equal([Box(0, 0, 100, 20), Box(0, 400, 200, 10)], _damage.Areas);

        Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(0, 400, 200, 10), 2));
        Assert.Empty(_damage.Areas);
        Assert.False(_damage.Everywhere);
    }

    [Theory]
    [InlineData("its look changes")]
    [InlineData("it moves")]
    [InlineData("it goes")]
    public void APartThatChanges_DamagesItsOldAndNewPixels_AndNothingElse(string change)
    {
        Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(0, 400, 200, 10), 2));
        switch (change)
        {
            case "its look changes":
                Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(0, 400, 200, 10), 3));
                Assert.Equal([Box(0, 400, 200, 10)], _damage.Areas);
                break;
            case "it moves":
                Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(300, 400, 200, 10), 2));
                // The new place comes before the old one. The two lie 100 pixels apart, so they
                // stay separate areas.
                Assert.Equal([Box(300, 400, 200, 10), Box(0, 400, 200, 10)], _damage.Areas);
                break;
            default:
                Frame((_counter, Box(0, 0, 100, 20), 1));
                Assert.Equal([Box(0, 400, 200, 10)], _damage.Areas);
                break;
        }
    }

    [Fact]
    public void TouchingAreas_AreDrawnAsOne_AndTooManyMergeWhereThatAddsTheLeast()
    {
        // The two share only the edge at x = 100, and that is enough to join them into one box
        // around both.
        Frame((_counter, Box(0, 0, 100, 20), 1), (_badge, Box(100, 10, 20, 20), 1));
        Assert.Equal([Box(0, 0, 120, 30)], _damage.Areas);

        // Coins scattered down the picture, two of them close together, and one more: the close pair becomes one.
        var coins = Enumerable.Range(0, PictureDamage.MostAreas).Select(i => (new object(), Box(300, 100 * i, 10, 10), 1));
        // The counter and badge are unchanged, so only the coins do damage, one area more than
        // MostAreas allows. Joining the pair 5 pixels apart adds 5 x 10 = 50 pixels; joining two
        // coins down the column would add 10 x 90 = 900.
        Frame([(_counter, Box(0, 0, 100, 20), 1), (_badge, Box(100, 10, 20, 20), 1), .. coins, (new object(), Box(315, 0, 10, 10), 1)]);
        Assert.Equal(PictureDamage.MostAreas, _damage.Areas.Count);
        Assert.Contains(Box(300, 0, 25, 10), _damage.Areas);
        // An area taller than 10 would mean that coins from different rows had been joined.
        Assert.All(_damage.Areas, area => Assert.True(area.Max.Y - area.Min.Y <= 10));
    }

    [Fact]
    public void Reaches_TellsWhichPartsAnAreaMustDrawAgain()
    {
        Frame((_counter, Box(0, 0, 100, 20), 1), (_bar, Box(0, 400, 200, 10), 2));

        // The area starts at (90, 10) and the counter ends at (100, 20), so they share a corner of
        // 10 by 10 pixels.
        Assert.True(_damage.Reaches(_counter, Box(90, 10, 50, 50)));
        Assert.False(_damage.Reaches(_bar, Box(90, 10, 50, 50)));
        // A part that left no mark may reach anywhere.
        Assert.True(_damage.Reaches(_badge, Box(90, 10, 50, 50)));
    }

    [Fact]
    public void APartThatShowsNothing_ReachesNowhere_AndDamagesNothingAsItComesAndGoes()
    {
        Frame((_counter, Box(0, 0, 100, 20), 1));
        // The badge is marked, but with an empty reach. That differs from leaving no mark, after
        // which Reaches would answer true.
        Frame((_counter, Box(0, 0, 100, 20), 1), (_badge, default, 1));
        Assert.Empty(_damage.Areas);
        Assert.False(_damage.Reaches(_badge, Box(0, 0, 540, 960)));

        Frame((_counter, Box(0, 0, 100, 20), 1));
        Assert.Empty(_damage.Areas);
    }
}
