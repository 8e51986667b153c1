/*
 * Checks the wardrobe's rows against the look data and against the layout rules. Both tests start
 * a game through WardrobeSave, which brings up the outfit and glove managers they then read. The
 * first test pairs a data row with the window at the same index and looks for the worn colours in
 * its picture. The second opens the outfit lists and the glove list in turn, lets the layout
 * settle, and hands the visible rows to CheckRow.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.interface_;

namespace Brawlmont.Tests.progression;

public class WardrobeRowsTests
{
    /// <summary>The colours of a row picture's layers (the picture's own frame left out).</summary>
    private static List<Color> PictureColours(GameObject row)
    {
        // The picture's own Image is among the results of the search, so it is filtered out by its
        // object. Hidden layers count too, which keeps the result independent of the list that is
        // open.
        var picture = OutfitsManager.getChildGameObject(row, "Image")!;
        return [.. picture.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.GameObject != picture).Select(i => i.Color)];
    }

    /// <summary>A look missing from the data, or a hat kind the pictures do not draw, leaves a row without its item.</summary>
    [Fact]
    public void EveryGloveOutfitAndHat_HasAPictureInTheColoursItIsWornIn()
    {
        WardrobeSave.Start();
        var looks = BoxerLooks.Load();
        var outfits = WardrobeSave.Outfits;
        // Data and windows are parallel arrays: row i of one must belong to window i of the other,
        // or the colours are compared with the wrong picture.
        for (int i = 0; i < outfits.outfits.Length; i++)
        {
            var row = outfits.outfits[i];
            var colours = PictureColours(outfits.outfitsWindows[i]!);
            string[] worn;
            if (row.isItHat)
            {
                var hat = looks.hats.Single(h => h.name == row.headName);
                // A hat of kind "none" is expected to show the hero's hair colour in place of the
                // hat's own.
                worn = [hat.kind == "none" ? looks.characters.Single(c => c.name == looks.hero.character).hairColor : hat.color];
            }
            else
            {
                var outfit = looks.outfits.Single(o => o.name == row.outfitName);
                // An empty shirt string means the outfit has no shirt, so two colours are
                // expected, not three.
                worn = outfit.shirt.Length > 0 ? [outfit.shorts, outfit.trim, outfit.shirt] : [outfit.shorts, outfit.trim];
            }
            Assert.All(worn, hex => Assert.True(colours.Contains(Color.FromHex(hex)), $"{row.name}'s picture lacks {hex}"));
        }
        var gloves = WardrobeSave.Gloves;
        for (int i = 0; i < gloves.gloves.Length; i++)
        {
            var look = looks.gloves.Single(g => g.name == gloves.gloves[i].gloveName);
            var colours = PictureColours(gloves.glovesWindows[i]!);
            Assert.Contains(Color.FromHex(look.color), colours);
            Assert.Contains(Color.FromHex(look.cuff), colours);
        }
    }

    /// <summary>
    /// In every shown row of the three lists, in the desktop's window: the picture, the name, the description and
    /// the button keep apart, every text fits its box, the badge lies inside its row, and no row number shows.
    /// </summary>
    [Fact]
    public void EveryShopRow_KeepsItsPartsApart_AndItsBadgeInsideTheRow()
    {
        var world = WardrobeSave.Start(money: 1f);
        var outfits = WardrobeSave.Outfits;
        outfits.achievementUnlocked("unlock_1_map");
        EventManager.TriggerEvent(GameEvents.OutfitsWindowPopUp);
        world.Host.RunSeconds(0.6);
        var checkedRows = 0;
        var window = Objects.FindComponent<WardrobeWindow>()!;
        foreach (var category in new[] { true, false })
        {
            window.ShowOutfits(category);
            // Bounds are measured after the list has had time to open and lay itself out.
            world.Host.RunSeconds(0.6);
            foreach (var row in outfits.outfitsWindows.Where(r => r!.ActiveInHierarchy))
            {
                CheckRow(row!, "Name_Outfit", "Hire_Button");
                Assert.False(OutfitsManager.getChildGameObject(row!, "NumberLabel")!.ActiveInHierarchy);
                var badge = LayoutChecks.Bounds(OutfitsManager.getChildGameObject(row!, "Hire_Button_")!.GetComponent<UiRect>()!);
                var bounds = LayoutChecks.Bounds(row!.GetComponent<UiRect>()!);
                Assert.True(badge.Min.X >= bounds.Min.X && badge.Max.X <= bounds.Max.X && badge.Min.Y >= bounds.Min.Y && badge.Max.Y <= bounds.Max.Y, $"{row.Name}'s badge leaves the row");
                checkedRows++;
            }
        }
        window.ShowGloves();
        world.Host.RunSeconds(0.6);
        foreach (var row in WardrobeSave.Gloves.glovesWindows.Where(r => r!.ActiveInHierarchy))
        {
            CheckRow(row!, "Name_Glove", "Buy");
            checkedRows++;
        }
        // Without visible rows the loops would assert nothing and pass, so a minimum number of
        // checked rows is required.
        Assert.True(checkedRows > 5);
    }

    private static void CheckRow(GameObject row, string titleName, string buttonName)
    {
        var parts = new[] { "Image", titleName, "Description", buttonName }
            .Select(name => (name, LayoutChecks.Bounds(OutfitsManager.getChildGameObject(row, name)!.GetComponent<UiRect>()!))).ToArray();
        for (int a = 0; a < parts.Length; a++)
        {
            // Starting b at a + 1 compares a pair once and no part with itself: four parts give
            // six pairs.
            for (int b = a + 1; b < parts.Length; b++) Assert.False(LayoutChecks.Overlap(parts[a].Item2, parts[b].Item2), $"{row.Name}: {parts[a].name} runs into {parts[b].name}");
        }
        foreach (var label in row.GetComponentsInChildren<Label>())
        {
            if (label.GameObject.ActiveInHierarchy && label.Text.Length > 0) LayoutChecks.TextFits(label, "in " + row.Name);
        }
    }
}
