/*
 * Checks how the boxer's look containers choose which of their direct children stay switched on.
 * Container builds a small scene with numbered heads and the extra parts, a test calls one of the
 * switching methods, and Shown reads back the active children in child order. The other tests draw
 * straight from GiveMeANumber and compare the hero of the real stage with the loaded looks.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.boxer;

public class LookSwitchTests
{
    /// <summary>
    /// Container adds these after the heads in this same order, and the expected lists are compared
    /// in child order, so reordering them here changes both sides together.
    /// </summary>
    private static readonly string[] AlwaysShown = ["Neck", "damageLocation", "shadowDummy", "Flare Gun"];

    /// <summary>
    /// The name matters as well as the children: called "Chest" the container keeps all four extra
    /// parts on, called "Head" it keeps just two of them.
    /// </summary>
    private static heroesChildSwitch Container(string name, int heads)
    {
        heroesChildSwitch container = null!;
        _ = new BareWorld(() =>
        {
            container = SceneKit.Object<heroesChildSwitch>(name);
            for (int i = 0; i < heads; i++) SceneKit.Object("Character " + i, container.Transform);
            foreach (var always in AlwaysShown) SceneKit.Object(always, container.Transform);
        });
        return container;
    }

    private static List<string> Shown(Component container) =>
        [.. container.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name)];

    [Fact]
    public void ChangeHero_WithANameNoPartHas_LeavesOnlyTheAlwaysShownParts()
    {
        var container = Container("Chest", 15);
        container.randomCharacter("Nobody", randomHead: true);
        Assert.Equal(AlwaysShown, Shown(container));
        container.randomCharacter("Character 4", randomHead: false);
        Assert.Equal(["Character 4", .. AlwaysShown], Shown(container));
    }

    [Fact]
    public void RandomHead_ShowsOneOtherHead_NeverTheNamedCharactersOwn()
    {
        var head = Container("Head", 15);
        var seen = new HashSet<string>();
        // With 14 heads to draw from, 600 rounds leave practically no chance that one is missed,
        // so the count of 14 below is dependable.
        for (int i = 0; i < 600; i++)
        {
            head.randomCharacter("Character 3", randomHead: true);
            var shown = Shown(head);
            // One head, Neck and damageLocation make three, so shadowDummy and Flare Gun must be
            // off in this container.
            Assert.Equal(3, shown.Count);
            Assert.Contains("Neck", shown);
            Assert.Contains("damageLocation", shown);
            seen.Add(shown.Single(s => s.StartsWith("Character")));
        }
        Assert.DoesNotContain("Character 3", seen);
        Assert.Equal(14, seen.Count);
    }

    /// <summary>
    /// Excluding 3 must still give 14 different numbers. Excluding 99, which matches no head, also
    /// gives 14, and 14 itself is then the number left out.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, 14)]
    public void GiveMeANumber_NeverDrawsTheExcludedIndex_AndWithNoneExcludedNeverDraws14(int excluded, int neverDrawn)
    {
        _ = new BareWorld(() => { });
        var drawn = new HashSet<int>();
        for (int i = 0; i < 2000; i++) drawn.Add(heroesChildSwitch.GiveMeANumber(excluded));
        Assert.DoesNotContain(neverDrawn, drawn);
        Assert.Equal(14, drawn.Count);
    }

    [Fact]
    public void OutfitAndHatSwitches_KeepTheirAlwaysShownChildren()
    {
        heroesOutfitChange outfits = null!;
        _ = new BareWorld(() =>
        {
            outfits = SceneKit.Object<heroesOutfitChange>("Outfit");
            foreach (var name in new[] { "Classic", "Royal", "Belts", "damageLocation", "Default_objects" }) SceneKit.Object(name, outfits.Transform);
        });
        outfits.changeOutfitTo("Royal");
        Assert.Equal(["Royal", "Belts", "damageLocation"], Shown(outfits));
        // Runs on the children the outfit change left behind, so it has to switch Default_objects
        // back on as well as hide Belts and damageLocation.
        outfits.changeHeadTo("Classic");
        Assert.Equal(["Classic", "Default_objects"], Shown(outfits));
    }

    [Fact]
    public void TheHero_IsBuiltWithFifteenHeadsAndEveryLookReadsApart()
    {
        var stage = new StageWorld();
        var looks = BoxerLooks.Load();
        var head = stage.Hero.Transform.Find("Head")!;
        Assert.True(looks.characters.Count >= 15 && looks.outfits.Count >= 15 && looks.hats.Count >= 15 && looks.gloves.Count >= 15);
        // Heads are matched by position, so the first fifteen children must follow the order of
        // the loaded characters.
        for (int i = 0; i < 15; i++) Assert.Equal(looks.characters[i].name, head.GetChild(i).Name);
        Assert.Equal(looks.characters.Count, looks.characters.Select(c => (c.skin, c.hair, c.hairColor)).Distinct().Count());
        Assert.Equal(looks.gloves.Count, looks.gloves.Select(g => g.color).Distinct().Count());
        var glove = stage.Hero.Transform.Find(BoxerPart.Arm("Right", 4))!;
        Assert.Equal(["Sphere", looks.hero.glove], glove.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
    }
}
