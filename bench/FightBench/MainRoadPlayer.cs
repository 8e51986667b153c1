using Brawlmont.Engine.Storage;

namespace Brawlmont.Bench;

/// <summary>
/// The main road as a player plays it with automatic hitting: a returning save with a hero strong enough to knock
/// out with a landed punch, and every window collected once it opens.
/// </summary>
internal sealed class MainRoadPlayer
{
    /// <summary>Whether the player taps the boss button once a boss is ready; a hands-off player does not.</summary>
    public bool PressesBoss { get; init; } = true;

    /// <summary>After a boss fight lost, how long the player fights regular opponents before trying again.</summary>
    public double BossRetryDelay { get; init; }

    private double _nextBossTry;

    /// <summary>Into the current runtime's preferences.</summary>
    public static void WriteReturningSave()
    {
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.SetInt("_consentIsDone", 1);
        VeskPrefs.SetInt("upgrade1level", 10);
        VeskPrefs.SetInt("upgrade0level", 10);
        // A returning player has met the champion of the introduce tutorial already.
        Preferences.SetInt("introduceTutorialDone", 1);
        // And has unlocked the outfits and coaches menus, so their tutorials stay behind it.
        Preferences.SetInt("Outfits_Unlocked", 1);
        Preferences.SetInt("Advisors_Unlocked", 1);
    }

    /// <summary>The save owns every glove up to <paramref name="glove"/> and wears it.</summary>
    public static void WearGlove(int glove)
    {
        for (var i = 1; i <= glove; i++) VeskPrefs.SetInt(GlovesManager.LevelKey(i), 1);
        VeskPrefs.SetInt("activeGlove", glove);
    }

    /// <summary>What the player's taps would do now; nothing before the main scene's interface exists.</summary>
    public void Drive()
    {
        if (UIManager.instance is not { } ui) return;
        // The free get-up, pressed as soon as it is usable (at once in a regular fight, after 5 s in a boss fight).
        if (ui.knockDownRect is { ActiveSelf: true } knockDown)
        {
            if (knockDown.GetComponent<knockDownPopUpController>()?.justGetUpObject?.GetComponent<Brawlmont.Engine.Interface.Button>() is { Interactable: true } getUp) getUp.Click();
            return;
        }
        // What the player's taps on the windows' collect controls and the boss button do; the pop-up of a
        // move won from a champion waits for its tap.
        if (ui.skillUnlockedAnim is { } unlocked && unlocked.GameObject.ActiveSelf) unlocked.OnClick();
        if (ui.idleRect is { ActiveSelf: true } idle) { idle.SetActive(false); ui.hideSettings(); ui.addIdleMoney(false); }
        if (ui.levelUpRect is { ActiveSelf: true } levelUp) { levelUp.SetActive(false); ui.hideSettings(); ui.addLevelUpMoney(false); GameManager.instance!.levelUp(); }
        if (ui.specialBoxRect is { ActiveSelf: true } box) { box.SetActive(false); ui.addBoxMoney(false); ui.explodeSpecialBox(); }
        // The champion's move card waits for its tap; the maps window that ends a champion's reward, for "back to ring".
        if (ui.skillUnlockedAnim is { GameObject.ActiveInHierarchy: true } card) card.OnClick();
        ui.mapsRect?.SetActive(false);
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true, tutorialIsActive: false }) ui.hideSettings();
        var hub = ObjectPooler.SharedInstance!;
        if (hub.bossIsActive && hub.hero!.GetComponent<Character_movement>()!.dead) _nextBossTry = Brawlmont.Engine.Time.GameTime + BossRetryDelay;
        if (PressesBoss && hub is { bossIsReady: true, bossIsActive: false } && Brawlmont.Engine.Time.GameTime >= _nextBossTry) FightingController.Hero()!.pushTheBoss();
    }
}
