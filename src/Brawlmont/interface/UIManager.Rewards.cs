using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The collection of the idle, level-up, box and persistence rewards.
/// </summary>
public partial class UIManager
{
    public void addIdleMoney(bool doubleAmount)
    {
        idlePayPending = false;
        idleCash = BigValue.Multiply(idleCash, doubleAmount ? 3f : 1f);
        var game = GameManager.instance;
        if (game is null) return;
        game.money.Add(idleCash.value, idleCash.unit);
        SetMoney(game.money);
        Preferences.SetString("Last_saved_time", elapsedTime.StampNow());
        Preferences.Save();
        game.Save();
    }

    public void addLevelUpMoney(bool doubleAmount)
    {
        STR += 1f;
        HP += 125f;
        VeskPrefs.SetFloat("STR", STR);
        VeskPrefs.SetFloat("HP", HP);
        var pooler = ObjectPooler.SharedInstance;
        var introduceDue = Preferences.GetInt("introduceTutorialDone") <= 0 && pooler is not { tutorialIsActive: true };
        // The naming claims the tutorial before the pay lands: a pay that first affords a glove or a coach
        // must not start that feature's tutorial ahead of it (nor greet a hero with no name yet).
        if (introduceDue && pooler is not null) pooler.tutorialIsActive = true;
        var game = GameManager.instance;
        if (game is not null)
        {
            var payout = BigValue.Multiply(LevelUpPayout(), doubleAmount ? 3f : 1f);
            game.money.Add(payout.value, payout.unit);
            SetMoney(game.money);
            game.Save();
        }
        ResetExp();
        if (introduceDue)
        {
            CallLater(0.25f, () => EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart));
        }
        if (Preferences.GetInt("introduceFurtherTutorialDone") <= 0 && pooler is not { tutorialIsActive: true }
            && (game?.GetLvl() ?? 0) > 15 && (FightingController.Hero()?.heroIndex ?? 0) > 3)
        {
            CallLater(0.15f, () =>
            {
                if (ObjectPooler.SharedInstance is { bossIsActive: false, popUpWindowsActive: false })
                    EventManager.TriggerEvent(GameEvents.IntroduceFurtherTutorialStart);
            });
        }
    }

    public void addBoxMoney(bool doubleAmount)
    {
        boxCashMultiplier = doubleAmount ? 3 : 1;
        boxCash = BigValue.Multiply(boxCash, boxCashMultiplier);
        GameManager.instance?.Save();
    }

    /// <summary>Leaves the box window: the box bursts, and the hero's punch strengths grow a little.</summary>
    public void explodeSpecialBox()
    {
        hideSettings();
        EventManager.TriggerEvent(GameEvents.ExplodeBox);
        var strengths = PunchStrengths.Current;
        VeskPrefs.SetFloat("heroPreHitStrength", Math.Min(VeskPrefs.GetFloat("heroPreHitStrength") + strengths.boxPreHitStrengthStep, strengths.grownPreHitStrength));
        VeskPrefs.SetFloat("heroHitStrength", Math.Min(VeskPrefs.GetFloat("heroHitStrength") + strengths.boxHitStrengthStep, strengths.grownHitStrength));
    }

    public void addPersistenceDiamonds(bool doubleAmount)
    {
        persistenceRewardMultiplier = doubleAmount ? 5 : 1;
        persistenceGiftRect?.GetComponent<persistenceGiftController>()?.performPersistenceReward();
        GameManager.instance?.Save();
    }
}
