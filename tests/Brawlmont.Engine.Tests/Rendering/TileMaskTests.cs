/*
 * Checks how a tile mask turns marked areas into rectangles that follow its tile grid. Marked
 * builds a mask of a given size, and the cases then compare its Rectangles and IsEmpty with areas
 * written out by hand or with a plain overlap check on random marks. The expected values rest on
 * tiles of 16 pixels and on a last column or row that is cut to the picture. Lists of rectangles
 * are compared in order, so a change in the order they come out fails too.
 */
using System.Numerics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tests.Rendering;

public class TileMaskTests
{
    private static PixelArea Box(float left, float top, float right, float bottom) => new(new Vector2(left, top), new Vector2(right, bottom));

    private static TileMask Marked(int width, int height, params PixelArea[] areas)
    {
        var mask = new TileMask();
        // The size has to be set before marking: changing to a new size empties the mask, so marks
        // made earlier would be lost.
        mask.Resize(width, height);
        foreach (var area in areas) mask.Mark(area);
        return mask;
    }

    /// <summary>
    /// On the 200 by 120 picture, Box(180, 100, 500, 500) starts in the tile at 176, 96 and is cut
    /// to 200, 120. The L stays two rectangles because its first row is 32 wide and the two below
    /// are 16, while rows of equal extent join into one.
    /// </summary>
    public static TheoryData<string, PixelArea[], PixelArea[]> Cases => new()
    {
        { "inside one tile", [Box(20, 20, 25, 25)], [Box(16, 16, 32, 32)] },
        { "across tiles, rounded out", [Box(10, 10, 40, 20)], [Box(0, 0, 48, 32)] },
        { "apart, not their union", [Box(0, 0, 10, 10), Box(100, 100, 110, 110)], [Box(0, 0, 16, 16), Box(96, 96, 112, 112)] },
        { "stacked alike, one", [Box(0, 0, 30, 10), Box(0, 20, 30, 40)], [Box(0, 0, 32, 48)] },
        { "an L, two", [Box(0, 0, 32, 16), Box(0, 16, 16, 48)], [Box(0, 0, 32, 16), Box(0, 16, 16, 48)] },
        { "past the picture's corner, cut", [Box(180, 100, 500, 500)], [Box(176, 96, 200, 120)] },
        { "outside", [Box(-30, -30, -1, -1), Box(210, 0, 260, 10)], [] },
        { "empty or not a number", [Box(5, 5, 5, 20), Box(float.NaN, 0, 10, 10)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Marks_BecomeTheTilesTheyTouch_AsFewRectangles(string name, PixelArea[] marks, PixelArea[] expected)
    {
        var mask = Marked(200, 120, marks);
        Assert.True(expected.SequenceEqual(mask.Rectangles), $"{name}: {string.Join(", ", mask.Rectangles)}");
        Assert.Equal(expected.Length == 0, mask.IsEmpty);
    }

    [Fact]
    public void Rectangles_CoverEveryMarkedTileOnce_AndNoOther()
    {
        var random = new Random(7);
        for (int round = 0; round < 50; round++)
        {
            var marks = Enumerable.Range(0, random.Next(1, 12)).Select(_ =>
            {
                // The upper bounds are exclusive, so a corner lies at most at 539, 959. That
                // matters at the right edge, where the check below uses an uncut tile from 528 to
                // 544: a mark starting at 541 would touch it yet lie outside the picture.
                var corner = new Vector2(random.Next(-20, 540), random.Next(-20, 960));
                return new PixelArea(corner, corner + new Vector2(random.Next(1, 200), random.Next(1, 200)));
            }).ToArray();
            var mask = Marked(540, 960, marks);
            for (float y = TileMask.TileSize / 2f; y < 960; y += TileMask.TileSize)
            {
                for (float x = TileMask.TileSize / 2f; x < 540; x += TileMask.TileSize)
                {
                    var tile = Box(x - TileMask.TileSize / 2f, y - TileMask.TileSize / 2f, x + TileMask.TileSize / 2f, y + TileMask.TileSize / 2f);
                    // The comparisons are strict, so a mark that ends exactly on a tile's edge
                    // does not touch the next tile.
                    bool marked = marks.Any(m => m.Min.X < tile.Max.X && m.Max.X > tile.Min.X && m.Min.Y < tile.Max.Y && m.Max.Y > tile.Min.Y);
                    int covering = mask.Rectangles.Count(r => r.Min.X < x && x < r.Max.X && r.Min.Y < y && y < r.Max.Y);
                    Assert.Equal(marked ? 1 : 0, covering);
                }
            }
        }
    }

    // The window's kept picture: what changed, less the moved tiles (filtered anew), and within the interface's content.
    public static TheoryData<string, Action<TileMask, TileMask>, PixelArea[]> Combinations => new()
    {
        { "marked", static (mine, other) => mine.Mark(other), [Box(0, 0, 48, 16)] },
        { "copied", static (mine, other) => mine.CopyFrom(other), [Box(16, 0, 48, 16)] },
        { "in common", static (mine, other) => mine.KeepCommon(other), [Box(16, 0, 32, 16)] },
        { "unmarked", static (mine, other) => mine.Unmark(other), [Box(0, 0, 16, 16)] },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Masks_Combine_TileByTile(string name, Action<TileMask, TileMask> combine, PixelArea[] expected)
    {
        var mine = Marked(100, 40, Box(0, 0, 32, 16));
        combine(mine, Marked(100, 40, Box(16, 0, 48, 16)));
        Assert.True(expected.SequenceEqual(mine.Rectangles), $"{name}: {string.Join(", ", mine.Rectangles)}");

        // What leaves nothing marked is empty.
        mine.Unmark(Marked(100, 40, Box(0, 0, 100, 40)));
        Assert.True(mine.IsEmpty);
        Assert.Empty(mine.Rectangles);
        mine.MarkAll();
        Assert.True(new[] { Box(0, 0, 100, 40) }.SequenceEqual(mine.Rectangles));
        // Heights 40 and 48 both come to three rows of tiles, so the masks must agree in pixel
        // size and not just in tile count.
        Assert.Throws<ArgumentException>(() => mine.Mark(Marked(100, 48)));
    }

    [Fact]
    public void Clear_AndANewSize_LeaveItEmpty_WhileTheSameSizeKeepsTheMarks()
    {
        var mask = Marked(50, 40, Box(0, 0, 10, 10));
        mask.Resize(50, 40);
        Assert.Single(mask.Rectangles);

        mask.Clear();
        Assert.True(mask.IsEmpty);
        Assert.Empty(mask.Rectangles);

        mask.Mark(Box(0, 0, 10, 10));
        // Widths 50 and 60 both need four columns, yet the new size still drops the marks.
        mask.Resize(60, 40);
        Assert.True(mask.IsEmpty);
        Assert.Empty(mask.Rectangles);
    }
}
