using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The prestige: a player who reached the required level trades the run (money, level, standard rows,
/// bosses, opponents and arenas) for a permanent money multiplier. The prestige row's level counts the
/// prestiges, its cost is the player level needed and its amount the multiplier in percent.
/// </summary>
public partial class UpgradesManager
{
    public const string PrestigeSequenceId = "prestigeSequence";

    /// <summary>Offers the next prestige: the window shows the multiplier it would give and whether the level suffices.</summary>
    public void callPrestigeWindow()
    {
        for (var i = 0; i < upgrades.Length; i++)
        {
            var row = upgrades[i];
            if (!row.prestigeUpgrade) continue;
            var nextMultiplier = Upgrade.PlainNumber(row.GetAmount(row.currentLevel + 1));
            calledPrestigeNumber = i;
            EventManager.TriggerEventFloat(GameEvents.PrestigeWindowPopUp, nextMultiplier);
            if (PrestigeLevelReached(row)) UIManager.instance?.setupPrestigeButtonActive(true, 0);
            else UIManager.instance?.setupPrestigeButtonActive(false, (int)Upgrade.PlainNumber(row.GetCost()));
        }
    }

    /// <summary>The confirm press of the prestige window: the multiplier is raised at once, the reset follows 2.05 s later.</summary>
    public void performPrestige()
    {
        // The reset follows only a prestige that can be bought: the run is never taken for nothing.
        if (calledPrestigeNumber >= upgrades.Length || !PrestigeLevelReached(upgrades[calledPrestigeNumber])) return;
        UIManager.instance?.prestigeStart();
        // The camera leaves its fixed ring view and follows the hero through the reset.
        if (Camera.Main?.Transform.Parent?.GameObject.GetComponent<SmoothFollow>() is { } rig) rig.fixedPosition = false;
        ScreenVignette.Instance?.improveTheVignette(true);
        ObjectPooler.SharedInstance?.PrestigeZoomScreen(true, 10);
        TryToBuyUpgrade(calledPrestigeNumber);
        EventManager.TriggerEvent(GameEvents.UpdatePrestigeLabel);
        Tweens.Kill(PrestigeSequenceId);
        Tweens.Sequence().SetId(PrestigeSequenceId)
            .InsertCallback(1.75f, () => CameraShaker.Instance?.ShakeOnce(1.5f, 10f, 0.25f, 2.25f))
            .InsertCallback(2.0f, () => HeroMovement()?.raiseHands(true))
            .InsertCallback(2.05f, ResetAfterPrestige)
            .InsertCallback(3.05f, () =>
            {
                HeroMovement()?.raiseHands(false);
                ScreenVignette.Instance?.restoreTheVignette(0.5f);
                ObjectPooler.SharedInstance?.PrestigeZoomScreen(false, 10);
            })
            .InsertCallback(3.55f, () => UIManager.instance?.hideSettings());
    }

    /// <summary>Standard rows start again from level 0; the prestige, video and diamond rows keep theirs.</summary>
    public void LoadUpgradeAfterPrestige(int upgradeID)
    {
        if (upgrades[upgradeID].standardUpgrade) upgrades[upgradeID].currentLevel = 0;
    }

    /// <summary>
    /// Everything a prestige takes back. Diamonds, coaches, gloves, outfits, special moves and the prestige
    /// and diamond rows are kept; the new multiplier reaches the prestige-sensitive rows as they are re-applied here.
    /// </summary>
    public void ResetAfterPrestige()
    {
        for (var i = 0; i < upgrades.Length; i++)
        {
            if (upgrades[i].diamondValueUpgrade) continue;
            LoadUpgradeAfterPrestige(i);
            EvaluateUpgrade(i);
            SaveUpgrade(i);
            UpdateWindow(i);
        }
        var fighting = HeroFighting();
        if (fighting is not null) fighting.heroIndex = 0;
        var pooler = ObjectPooler.SharedInstance;
        pooler?.turnOffAllOpponents();
        var ui = UIManager.instance;
        ui?.resetOpponentNumber();
        fighting?.createNextOpponent(false);
        ui?.changeRankingTo(0);
        ui?.changeBeltTo(0);
        if (pooler is not null) pooler.bossIsReady = false;
        ui?.showBossButton(false);
        ui?.resetMap();
        Preferences.SetInt("heroIndex", 0);
        Preferences.Save();
        VeskPrefs.Save();
        GameManager.instance?.resetExpAndMoney();
        updateUpgradeButtons();
    }

    // The prestige row's level up, refused below the required level as the confirm control is.
    private void LevelUpPrestige(int upgradeID)
    {
        var row = upgrades[upgradeID];
        if (!PrestigeLevelReached(row)) return;
        row.currentLevel++;
        var multiplier = Upgrade.PlainNumber(row.GetAmount(row.currentLevel));
        GameManager.instance?.unlockPrestigeNumber(multiplier);
        GameManager.instance?.Save();
        SaveUpgrade(upgradeID);
        UpdateWindow(upgradeID);
    }

    private bool PrestigeLevelReached(Upgrade row)
    {
        row.CostInto(_checkedCost);
        return (GameManager.instance?.GetLvl() ?? 0) >= Upgrade.PlainNumber(_checkedCost);
    }
}
