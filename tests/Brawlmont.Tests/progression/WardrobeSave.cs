/*
 * Starts a game for the wardrobe tests and gives them short ways to the managers. Start writes its
 * values between creating the world and calling Started, so that the game starts up with them
 * already stored.
 */
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

/// <summary>A returning player's game for the wardrobe: diamonds and money to spend, the idle window collected.</summary>
internal static class WardrobeSave
{
    public static GameWorld Start(int diamonds = 0, float money = 0f, bool pastTutorials = true, Action? before = null, PreferenceStore? store = null)
    {
        var world = FightSave.Returning(store: store);
        if (!pastTutorials)
        {
            Preferences.DeleteKey("Outfits_Unlocked");
            Preferences.DeleteKey("Advisors_Unlocked");
        }
        VeskPrefs.SetInt("diamondsValue", diamonds);
        new BigValue(money).Save("money");
        // Runs after the default values are written, so a test can overwrite them before the game
        // starts.
        before?.Invoke();
        world.Started();
        // The idle window is closed just when it has opened.
        if (FightSave.Ui.idleRect is { ActiveSelf: true } idle)
        {
            idle.SetActive(false);
            FightSave.Ui.hideSettings();
        }
        return world;
    }

    public static CoachManager Coaches => CoachManager.instance!;
    public static GlovesManager Gloves => GlovesManager.instance!;
    public static OutfitsManager Outfits => OutfitsManager.instance!;
    public static trainerUnlockingButton Hire => Coaches.trainerUnlockMainButton!.GetComponent<trainerUnlockingButton>()!;
}
