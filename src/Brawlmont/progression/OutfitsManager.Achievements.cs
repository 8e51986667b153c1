using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The achievement hub. Achievements exist only through the outfit table: a key raised anywhere in the
/// game unlocks the still-locked outfit and hat rows that carry it, and is announced, logged and reported
/// once per row. Keys may be raised again and again; only the first raise that finds a locked row acts.
/// </summary>
public partial class OutfitsManager
{
    /// <summary>Unlocks every locked row carrying the key. The empty key and keys raised before the outfits are ready do nothing.</summary>
    public void achievementUnlocked(string achievementString)
    {
        // An arena without an achievement raises the empty key; it must not hand out the rows that carry none.
        if (!initialized || achievementString.Length == 0) return;
        // Rows sharing a key mostly share their requirement too: the player is told each line once, not once per row.
        string? announced = null;
        foreach (var row in outfits)
        {
            if (row.isUnlocked || !string.Equals(row.achievementName, achievementString, StringComparison.Ordinal)) continue;
            row.isUnlocked = true;
            if (!string.Equals(announced, row.demandToUnlock, StringComparison.Ordinal)) AnnounceUnlock(row);
            announced = row.demandToUnlock;
            FBEventsManager.instance?.LogUnlockedAchievementEvent("Achievement - " + row.demandToUnlock);
            if (row.platformAchievementId.Length > 0) Platform.GameServices.UnlockAchievement(row.platformAchievementId);
            updateOutfitButtons();
        }
    }

    /// <summary>Hears the game services' sign-in while the manager is on.</summary>
    public void OnUserLoginSucceeded() => MethodForPlayersWhoHadSomeAchievementBeforeGameCenterImplementation();

    /// <summary>The information bar's line for a row the player may now buy.</summary>
    public static void AnnounceUnlock(Outfit row) =>
        UIManager.instance?.setInformation(Localisation.Translate("INFORMATION_BAR/ACHIEVEMENTUNLOCKED") + " \n\"" + Localisation.Translate(row.demandToUnlock) + "\"");

    /// <summary>Achievements earned before signing in reach the account: every unlocked row with an id is reported again.</summary>
    public void MethodForPlayersWhoHadSomeAchievementBeforeGameCenterImplementation()
    {
        foreach (var row in outfits)
        {
            if (row.isUnlocked && row.platformAchievementId.Length > 0) Platform.GameServices.UnlockAchievement(row.platformAchievementId);
        }
    }
}
