/*
 * Checks how changeArena shows a row of its maps table: which backgrounds are on, which rope and
 * corner variants show, and which layer the ring parts are on. Ring builds a small arena inside a
 * BareWorld, and ShownVariants reads back the names of a group's active children. The last test
 * uses the arena of the full stage instead.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.boxer;

public class ArenaSwitchTests
{
    /// <summary>
    /// By default the ids run downwards, 5 to 1 for five rows, so the ascending ids in the first
    /// test show that the arena sorts its table during setup. A row function replaces these default
    /// rows.
    /// </summary>
    private static changeArena Ring(int rows, Func<int, changeArena.Map>? row = null)
    {
        changeArena arena = null!;
        _ = new BareWorld(() =>
        {
            arena = SceneKit.Object<changeArena>("Ring");
            // Builds three levels, such as Rope, then Red, then Rope again, so a layer change can
            // be checked below the variants.
            GameObject Group(string part)
            {
                var group = SceneKit.Object(part, arena.Transform);
                foreach (var variant in new[] { "Red", "Blue" })
                {
                    var v = SceneKit.Object(variant, group.Transform);
                    SceneKit.Object(part, v.Transform);
                }
                return group;
            }
            arena.lineTop = Group("Rope");
            arena.lineBottom = Group("Rope");
            arena.lineLeft = Group("Rope");
            arena.lineRight = Group("Rope");
            arena.cornersTop = Group("Corner");
            arena.cornersBottom = Group("Corner");
            arena.maps = [.. Enumerable.Range(0, rows).Select(i => row?.Invoke(i) ?? new changeArena.Map
            {
                idNumber = rows - i,
                name = "Arena " + (rows - i),
                ropeName = i % 2 == 0 ? "Red" : "Blue",
                cornerName = "Blue",
                backgroundContainer = SceneKit.Object("Background " + (rows - i), arena.Transform),
            })];
        });
        return arena;
    }

    private static List<string> ShownVariants(GameObject group) =>
        [.. group.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name)];

    [Fact]
    public void ChangeRingTo_PastTheTable_ShowsTheLastSortedRow()
    {
        var arena = Ring(5);
        Assert.Equal([1, 2, 3, 4, 5], arena.maps.Select(m => m.idNumber));
        // Index 7 is past five rows and falls back to the last sorted one, id 5, which was built
        // first and has red ropes.
        arena.changeRingTo(7);
        var last = arena.maps[^1];
        Assert.True(last.backgroundContainer!.ActiveSelf);
        Assert.Single(arena.maps, m => m.backgroundContainer!.ActiveSelf);
        Assert.Equal([last.ropeName], ShownVariants(arena.lineTop!));
        Assert.Equal(changeArena.ShownRingLayer, arena.lineTop!.Layer);
    }

    [Fact]
    public void AnArenaWithoutItsLeftRopes_HidesEveryVariantThereAndMovesTheGroupToLayer5()
    {
        var arena = Ring(1, _ => new changeArena.Map { name = "Dojo", ropeName = "Red", cornerName = "Red", linesLeftActive = false });
        arena.changeRingTo(0);
        Assert.True(arena.lineLeft!.ActiveSelf);
        Assert.Empty(ShownVariants(arena.lineLeft));
        // The group itself stays active and only its variants are off. The layer is read two
        // levels down, so the change has to reach the variants' children.
        Assert.Equal(changeArena.HiddenRingLayer, arena.lineLeft.Transform.GetChild(0).GetChild(0).GameObject.Layer);
        Assert.Equal(["Red"], ShownVariants(arena.lineRight!));
    }

    [Fact]
    public void TwoRowsOfTheSameName_ShowBothBackgrounds()
    {
        // Backgrounds go by the row's name, not its index, so choosing row 1 also shows the
        // background of row 0.
        var arena = Ring(2, i => new changeArena.Map { idNumber = i, name = "Gym", ropeName = "Red", cornerName = "Red", backgroundContainer = new GameObject("Background " + i) });
        arena.changeRingTo(1);
        Assert.All(arena.maps, m => Assert.True(m.backgroundContainer!.ActiveSelf));
    }

    [Fact]
    public void TheRing_HoldsAtLeastElevenArenas_AndStartsOnTheSavedOne()
    {
        var stage = new StageWorld();
        var arena = Objects.FindComponent<changeArena>()!;
        Assert.True(arena.maps.Length >= 11);
        Assert.Single(arena.maps, m => m.backgroundContainer!.ActiveSelf);
        Assert.True(arena.maps[0].backgroundContainer!.ActiveSelf);
        arena.changeRingTo(4);
        Assert.True(arena.maps[4].backgroundContainer!.ActiveSelf);
        Assert.Equal([arena.maps[4].ropeName], ShownVariants(arena.lineTop!));
    }
}
