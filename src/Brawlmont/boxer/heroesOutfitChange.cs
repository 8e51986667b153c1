using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Shows one outfit (or hat) among the container's children by name.</summary>
public class heroesOutfitChange : Component
{
    public void changeOutfitTo(string outfitName)
    {
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(child.Name == outfitName || child.Name is "Belts" or "damageLocation");
        }
    }

    public void changeHeadTo(string headOutfitName)
    {
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(child.Name == headOutfitName || child.Name == "Default_objects");
        }
    }
}
