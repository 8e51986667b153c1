using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The start-or-resume flow: the first launch's tutorial, or the pay for the time the game was closed,
/// shown in the idle window.
/// </summary>
public partial class UIManager
{
    /// <summary>Offline opponents skipped per hour away.</summary>
    public const int SkippedOpponentsPerHour = 4;

    /// <summary>Knock-out coins paid per hour away.</summary>
    public const int OfflineCoinsPerHour = 25;

    /// <summary>The idle window's parts the offline flow fills.</summary>
    public Label? idleTimeLabel, idleCashLabel, idleSkippedCountLabel;
    public GameObject?[] idleSkippedRows = [];

    /// <summary>The pay of a start or resume waits here until the idle window has really opened.</summary>
    public bool idlePayPending;

    /// <summary>Hours credited by the last offline computation.</summary>
    public double idleHours;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Preferences.SetString("Last_saved_time", elapsedTime.StampNow());
            Preferences.Save();
            return;
        }
        var pooler = ObjectPooler.SharedInstance;
        var heroDown = pooler?.hero?.GetComponent<Character_movement>()?.dead ?? false;
        if (pooler is { bossIsActive: true } || heroDown) return;
        applicationOpenedAndActive();
    }

    /// <summary>The start-or-resume flow: the first launch's tutorial, or the returning player's offline pay.</summary>
    public void applicationOpenedAndActive()
    {
        if (VeskPrefs.GetInt("_firstTimeGameLaunch") <= 0)
        {
            StartFirstLaunch();
            return;
        }
        training_Bag?.SetActive(false);
        // A woman not made yet stands off already.
        WomanWhenNeeded?.IfBuilt?.SetActive(false);
        var pooler = ObjectPooler.SharedInstance;
        // Under an open window the bars stay where it put them (the upgrades window shows them): its close brings them back.
        var windowOpen = pooler is { popUpWindowsActive: true };
        if (!windowOpen)
        {
            showTopUIBar(false);
            bottomBarOffScreen(true);
        }
        if (pooler is { bossIsActive: true }) return;
        var now = elapsedTime.GetElapsedTime();
        var stamp = elapsedTime.ReadStamp("Last_saved_time");
        // A stamp ahead of the clock means the device was restarted: no time passed.
        if (now < stamp) now = stamp;
        var away = now - stamp;
        if (away < 30.0 && initialAppOpen)
        {
            if (windowOpen) return;
            showTopUIBar(true);
            bottomBarOffScreen(false);
            return;
        }
        ComputeOfflineEarnings(away);
        // A window already open (a pending level-up) shows first; the pay waits for its close.
        idlePayPending = true;
        CallLater(0.2f, OpenIdleWindowIfFree);
    }

    private void StartFirstLaunch()
    {
        if (tutorialStarted) return;
        tutorialStarted = true;
        SetUpFirstLaunchRing();
        showTopUIBar(false);
        bottomBarOffScreen(true);
        ObjectPooler.SharedInstance?.slowDownTime(0.25f, 0.2f);
        CallLater(0.2f, () =>
        {
            if (!HasConsent)
            {
                EventManager.TriggerEvent(GameEvents.PrivacyPolicyWindowPopUp);
                return;
            }
            EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
            EventManager.TriggerEvent(GameEvents.BeginTutorialStart);
        });
    }

    /// <summary>The offline pay for <paramref name="secondsAway"/>: capped hours, skipped opponents, then the cash.</summary>
    public void ComputeOfflineEarnings(double secondsAway)
    {
        // Whole minutes, as the window shows them: the pay is for the time it says.
        idleHours = Math.Floor(Math.Min(secondsAway / 3600.0, Preferences.GetFloat("offline_earnings")) * 60.0) / 60.0;
        var skipped = 0;
        var skipping = Preferences.GetInt("reduce_opponents") > 0;
        if (skipping)
        {
            skipped = Math.Min((int)(idleHours * SkippedOpponentsPerHour), opponentsLeft);
            opponentNumber += skipped;
            opponentsLeft -= skipped;
            VeskPrefs.SetInt("opponentNumber", opponentNumber);
            VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
            if (idleSkippedCountLabel is not null) idleSkippedCountLabel.Text = skipped.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var row in idleSkippedRows) row?.SetActive(skipping);
        var cash = MoneyOfOneCoin(opponentNumber);
        var coachBonus = Preferences.GetFloat("offline_earnings_coach1_revenue");
        if (coachBonus > 0f) cash = BigValue.Multiply(cash, 1f + coachBonus / 100f);
        cash = BigValue.Multiply(cash, (float)(idleHours * OfflineCoinsPerHour));
        var game = GameManager.instance;
        if (game is not null) cash = BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
        // A product of zero keeps the coin's unit ("0K"); no pay is shown as plain 0.
        idleCash = cash.value == 0f ? new BigValue() : cash;
    }

    private void OpenIdleWindowIfFree()
    {
        if (!idlePayPending || ObjectPooler.SharedInstance is { popUpWindowsActive: true }) return;
        FillIdleLabels();
        EventManager.TriggerEvent(GameEvents.IdleWindowPopUp);
        idlePayPending = !(idleRect?.ActiveSelf ?? true);
    }

    private void OnWindowClosedWithPayPending()
    {
        if (idlePayPending) CallLater(0.2f, OpenIdleWindowIfFree);
    }

    private void FillIdleLabels()
    {
        var cap = Preferences.GetFloat("offline_earnings");
        var credited = TimeSpan.FromHours(idleHours);
        var capped = TimeSpan.FromHours(cap);
        if (idleTimeLabel is not null)
        {
            idleTimeLabel.Text = "<size=100%>" + string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}h", (int)credited.TotalHours, credited.Minutes)
                + "/<color=#B31203>" + string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}h", (int)capped.TotalHours, capped.Minutes)
                + "</color>\n" + Localisation.Translate("POPUP_IDLE_OFFLINE_TIME");
        }
        var money = GameManager.instance?.money ?? new BigValue();
        if (idleCashLabel is not null)
        {
            idleCashLabel.Text = " " + HudNumbers.ByUnit(money.value, money.GetUnitName())
                + "\n<size=160%><color=#069809>+ " + idleCash.GetString();
        }
    }
}
