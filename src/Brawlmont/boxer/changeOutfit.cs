using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The hero's listener that dresses it when the outfit table changes its outfit or hat.</summary>
public class changeOutfit : Component
{
    public List<GameObject> outfitElements = [];
    public GameObject? head;

    protected override void OnSetUp()
    {
        OutfitsManager.OnChangeHeroHead += changeHeroHead;
        OutfitsManager.OnChangeHeroOutfit += changeHeroOutfit;
    }

    // The hub outlives a scene in tests that start many worlds: an old hero must not keep listening.
    protected override void OnDestroy()
    {
        OutfitsManager.OnChangeHeroHead -= changeHeroHead;
        OutfitsManager.OnChangeHeroOutfit -= changeHeroOutfit;
    }

    public void changeHeroOutfit(string fitName)
    {
        foreach (var element in outfitElements) element.GetComponent<heroesOutfitChange>()?.changeOutfitTo(fitName);
    }

    public void changeHeroHead(string headOutfitName) => head?.GetComponent<heroesOutfitChange>()?.changeHeadTo(headOutfitName);
}
