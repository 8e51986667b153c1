namespace Brawlmont;

public partial class OutfitsManager
{
    // Waits for the outfit table: raised with an outfit's name when it is put on the hero.
    public static Action<string>? OnChangeHeroOutfit;

    // Waits for the outfit table: raised with a hat's name when it is put on the hero.
    public static Action<string>? OnChangeHeroHead;

    // Waits for the outfit table: the outfit and hat rows, in table order.
    public Outfit[] outfits = [];

    // Waits for the outfit table: set at the end of the outfit manager's start step.
    public bool initialized;

    // Waits for the outfit table: redraws the outfit rows and stores their unlocks.
    public void updateOutfitButtons() { }

    // Waits for the outfit table: the fields of an outfit or hat row that the achievement hub reads.
    public class Outfit : ItemRow
    {
        public string achievementName = "";
        public bool isUnlocked;
        public string demandToUnlock = "";
        public string platformAchievementId = "";
    }
}
