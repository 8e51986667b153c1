/*
 * Checks the texts that float up from a point: which style they get, how they stack, age and
 * change, and what happens when too many are shown. World makes a spawner with a "default" and an
 * "info" style, and the tests call Show, advance time and read the live texts, which are kept
 * oldest first. Show returns an id that Change later uses to reword that text.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Effects;

public class FloatingTextSpawnerTests
{
    private static readonly FloatingTextStyle Standard = FloatingTextStyle.Plain with { Color = Color.FromHex("#FFD23F") };
    /// <summary>
    /// Without gravity and with an upward velocity only, a text climbs straight up, which lets the
    /// tests compare X exactly and expect Y to grow.
    /// </summary>
    private static readonly FloatingTextStyle Info = FloatingTextStyle.Plain with { Life = 1.6f, Gravity = 0f, Velocity = new Vector3(0f, 0.8f, 0f) };

    private FloatingTextSpawner? _texts;

    private TestWorld World() => new(() =>
    {
        _texts = new GameObject("Damage Texts").AddComponent<FloatingTextSpawner>();
        _texts.Styles = new Dictionary<string, FloatingTextStyle> { ["default"] = Standard, ["info"] = Info };
    });

    [Fact]
    public void AnUnknownKey_ShowsInTheDefaultStyle_AndWithoutStylesInThePlainOne()
    {
        World();
        Assert.Same(Info, _texts!.StyleOf("info"));
        // The lookup falls back in two steps: an unknown or null key takes the "default" entry,
        // and if that is missing too, the plain style.
        Assert.Same(Standard, _texts.StyleOf("no such style"));
        Assert.Same(Standard, _texts.StyleOf(null));
        _texts.Styles = new Dictionary<string, FloatingTextStyle>();
        Assert.Same(FloatingTextStyle.Plain, _texts.StyleOf("info"));
    }

    /// <summary>A damage number and a "MISSED" at one spot moments apart stack; later ones start where they hit.</summary>
    [Fact]
    public void TextsStartedAtOneSpotTogether_Stack_WhileALaterOneStartsAtItsPoint()
    {
        var world = World();
        var spot = new Vector3(0f, 2f, 1f);
        _texts!.Show("4.2", spot, "info");
        _texts.Show("MISSED", spot, "info");
        // 0.1 to the side still counts as the same spot, so this text takes the third place in the
        // stack.
        _texts.Show("3.9", spot + new Vector3(0.1f, 0f, 0f), "info");
        var started = _texts.Texts.ToArray().Select(t => t.Position.Y).ToArray();
        Assert.Equal([2f, 2f + _texts.Spacing, 2f + 2f * _texts.Spacing], started);

        world.Host.RunSeconds(1f);
        // The earlier three are still alive at 1 s of their 1.6 s life, so a live text does not
        // force later ones to stack on it for as long as it lasts.
        _texts.Show("5.0", spot, "info");
        Assert.Equal(spot, _texts.Texts[^1].Position);
    }

    /// <summary>A quick exchange at one spot: past three texts the oldest gives way, and the stack grows no taller.</summary>
    [Fact]
    public void AStackOfThreeAtOneSpot_GivesWayFromItsOldest_InsteadOfClimbingHigher()
    {
        World();
        var spot = new Vector3(0f, 2f, 1f);
        foreach (var text in new[] { "1", "2", "3", "4", "5" }) _texts!.Show(text, spot, "info");

        var live = _texts!.Texts.ToArray();
        Assert.Equal(["3", "4", "5"], live.Select(t => t.Text.ToString()));
        // The small allowance covers float rounding. With three places at most, the highest text
        // sits two spacings above the spot.
        Assert.All(live, t => Assert.InRange(t.Position.Y, spot.Y, spot.Y + 2f * _texts.Spacing + 0.001f));
        // Three different heights show that a newcomer does not land on top of a text that stayed.
        Assert.Equal(3, live.Select(t => MathF.Round(t.Position.Y, 2)).Distinct().Count());
    }

    [Fact]
    public void Text_RisesFromItsPoint_AndIsGoneAfterItsLife()
    {
        var world = World();
        var start = new Vector3(1f, 2f, 3f);
        _texts!.Show("125", start, "info");
        var life = Info.Life;

        world.Host.RunSeconds(life / 2f);
        var text = Assert.Single(_texts.Texts.ToArray());
        Assert.True(text.Position.Y > start.Y);
        Assert.Equal(start.X, text.Position.X);
        // 0.8 s and then 0.85 s add up to 1.65 s, just past the 1.6 s life.
        world.Host.RunSeconds(life / 2f + 0.05f);
        Assert.Equal(0, _texts.Texts.Length);
    }

    /// <summary>A running total keeps its one text: new words where it flies, a fresh life; a text gone is not brought back.</summary>
    [Fact]
    public void Change_RewordsALiveTextWhereItFlies_AndRestartsItsLife_ButNotAGoneOne()
    {
        var world = World();
        var first = _texts!.Show("10", Vector3.Zero, "info");
        var other = _texts.Show("other", new Vector3(5f, 0f, 0f), "info");
        // Both texts are now 1.2 s old, with 0.4 s left.
        world.Host.RunSeconds(Info.Life * 0.75f);
        var height = _texts.Texts[0].Position.Y;

        Assert.True(_texts.Change(first, "25"));
        var text = _texts.Texts[0];
        // Age goes back to zero while the height stays, so the reworded text does not jump back to
        // where it started.
        Assert.Equal(("25", 0f, height), (text.Text.ToString(), text.Age, text.Position.Y));
        Assert.Equal("other", _texts.Texts[1].Text);

        // After another 0.8 s the untouched text would be 2.0 s old and is gone, while the changed
        // one is only 0.8 s into its new life.
        world.Host.RunSeconds(Info.Life * 0.5f);
        Assert.Equal(["25"], _texts.Texts.ToArray().Select(t => t.Text.ToString()));
        Assert.False(_texts.Change(other, "30"));
    }

    [Fact]
    public void AFullSpawner_DropsItsOldestText()
    {
        World();
        _texts!.Capacity = 64;
        // Each at a point of its own, so none gives way to a stack.
        for (int i = 0; i < 70; i++) _texts.Show(i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(i, 0f, 0f), "default");

        Assert.Equal(64, _texts.Texts.Length);
        // Seventy shown with room for 64 drops "0" to "5".
        Assert.Equal("6", _texts.Texts[0].Text);
        Assert.Equal("69", _texts.Texts[^1].Text);
    }

    // Each text keeps its own characters while others end, give way or change around it, in buffers used again.
    [Fact]
    public void Texts_KeepTheirCharacters_ThroughGivingWayAndChanges_AndMakeNothingOnceWarm()
    {
        var world = World();
        const int Shown = 70;
        // Gives the words that text i must end up with. It mirrors the choice made in Round and
        // must change together with it.
        static string Reads(int round, int i) => i % 3 != 0 ? (round * 100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : i % 2 == 0 ? "a text longer than any number" : "x";
        void Round(int round)
        {
            // A stack buffer keeps the test's own formatting off the heap, where it would spoil
            // the allocation count. It is overwritten on the next pass, so the spawner must keep
            // its own copy of the characters.
            Span<char> number = stackalloc char[8];
            for (int i = 0; i < Shown; i++)
            {
                (round * 100 + i).TryFormat(number, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
                var id = _texts!.Show(number[..length], new Vector3(i, 0f, 0f), "info");
                // Every third text is swapped for a longer or a shorter one, so that both growing
                // and shrinking are exercised.
                if (i % 3 == 0) _texts.Change(id, i % 2 == 0 ? "a text longer than any number" : "x");
            }
        }
        // Three warm-up rounds let the buffers reach their full size, and the wait after each lets
        // its texts end so that their buffers can be used again.
        for (int round = 1; round <= 3; round++)
        {
            Round(round);
            world.Host.RunSeconds(Info.Life + 0.1f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only this round is measured. The comparison of the texts comes afterwards because its
        // strings and arrays allocate.
        Round(7);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // The first six gave way to the last six.
        Assert.Equal(Enumerable.Range(Shown - 64, 64).Select(i => Reads(7, i)), _texts!.Texts.ToArray().Select(t => t.Text.ToString()));
    }
}
