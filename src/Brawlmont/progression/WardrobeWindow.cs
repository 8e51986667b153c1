using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The outfits window's three tabs: the gloves list, and the outfit list in its outfits or hats category.</summary>
public class WardrobeWindow : Component
{
    public GameObject? glovesList, outfitsList;
    public Group? glovesTab, outfitsTab, hatsTab;

    public void ShowGloves()
    {
        glovesList?.SetActive(true);
        outfitsList?.SetActive(false);
        Highlight(glovesTab);
    }

    public void ShowOutfits(bool outfits)
    {
        glovesList?.SetActive(false);
        outfitsList?.SetActive(true);
        Highlight(outfits ? outfitsTab : hatsTab);
        OutfitsManager.instance?.changeToOutfits(outfits);
    }

    private void Highlight(Group? chosen)
    {
        foreach (var tab in new[] { glovesTab, outfitsTab, hatsTab })
        {
            if (tab is not null) tab.Alpha = tab == chosen ? 1f : 0.6f;
        }
    }
}
