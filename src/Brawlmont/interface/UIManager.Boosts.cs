/*
 * Runs two boosts that pay at once and then show the gain over a dimmed screen.
 * skippingOpponentsBoost moves the opponent counters and credits hours of earnings;
 * turnCashProcessingLayout multiplies the money held. Both open the pop-up layout, hand their
 * ending to Overlay and start a coroutine that rewrites diamondUpgradeLabel frame by frame. The
 * coroutines run until skippingTimeBoostIsActive or diamongUpgradeIsActive turns false, which the
 * endings see to, so each flag must be true before its coroutine starts.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The diamond-priced time warp and cash boost with their overlay.
/// </summary>
public partial class UIManager
{
    public static int RV_BUFF_DURATION = 120;

    public const float OverlayAlpha = 0.8f;
    public const float OverlaySeconds = 2.5f;

    public BigValue skippingTimeCash = new();
    public int howManySkippedInBoost;
    public bool skippingTimeBoostIsActive;
    public bool diamongUpgradeIsActive;
    public float boostMoneyLerp;

    /// <summary>Skips up to <paramref name="howMany"/> opponents before the boss and pays <paramref name="howManyHours"/> hours of earnings.</summary>
    public void skippingOpponentsBoost(int howMany, int howManyHours)
    {
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        showPopUpLayout();
        boostMoneyLerp = 0f;
        skippingTimeBoostIsActive = true;
        diamondUpgradeLabel?.GameObject.SetActive(true);
        // Capped at the opponents left, so the skip stops at the boss: asking for 10 with 4 left
        // skips 4, and number 20 becomes 24.
        var skipped = Math.Min(howMany, opponentsLeft);
        opponentNumber += skipped;
        opponentsLeft -= skipped;
        howManySkippedInBoost = skipped;
        VeskPrefs.SetInt("opponentNumber", opponentNumber);
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        // Priced at the number after the skip, so the skipped opponents already count in the
        // coin's value.
        var cash = MoneyOfOneCoin(opponentNumber);
        var coachBonus = Preferences.GetFloat("offline_earnings_coach1_revenue");
        // The bonus is a percentage: 20 multiplies the cash by 1.2.
        if (coachBonus > 0f) cash = BigValue.Multiply(cash, 1f + coachBonus / 100f);
        cash = BigValue.Multiply(cash, howManyHours * (float)OfflineCoinsPerHour);
        var game = GameManager.instance;
        if (game is not null)
        {
            cash = BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
            game.money.Add(cash.value, cash.unit);
            SetMoney(game.money);
        }
        // Kept for the rolling label, as the money was credited above; without a GameManager
        // nothing is credited and the figure lacks the prestige and coach multipliers.
        skippingTimeCash = cash;
        Overlay(() =>
        {
            updateOpponentLabels();
            hideSettings();
            FadeOverlayOut();
            diamondUpgradeLabel?.GameObject.SetActive(false);
            skippingTimeBoostIsActive = false;
        });
        StartRoutine(RollTimeWarpLabel());
    }

    /// <summary>Multiplies the money by <paramref name="moneyFactor"/> behind the cash-boost overlay (true), or ends the overlay (false).</summary>
    public void turnCashProcessingLayout(bool flag, float moneyFactor)
    {
        // Overlay's callback comes back here with false, where moneyFactor is not used.
        if (!flag)
        {
            diamongUpgradeIsActive = false;
            hideSettings();
            FadeOverlayOut();
            diamondUpgradeLabel?.GameObject.SetActive(false);
            return;
        }
        // The cash label shows moneyLerp, so zeroing it makes the figure climb from nothing;
        // UpdateMoneyCounter slows its rate from 10 to 2.5 while diamongUpgradeIsActive is set.
        moneyLerp = 0f;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        showPopUpLayout();
        Overlay(() => turnCashProcessingLayout(false, 0f));
        diamongUpgradeIsActive = true;
        if (GameManager.instance is { } game)
        {
            game.money = BigValue.Multiply(game.money, moneyFactor);
            SetMoney(game.money);
        }
        if (diamondUpgradeLabel is not null)
        {
            diamondUpgradeLabel.Text = "";
            diamondUpgradeLabel.GameObject.SetActive(true);
        }
        StartRoutine(RollCashBoostLabel());
    }

    /// <summary>
    /// The steps run one after another, so end comes 2.75 seconds after the start with a fader and
    /// 2.5 without one.
    /// </summary>
    private void Overlay(Action end)
    {
        var fader = swallowTouchesFullScreenRectFull;
        if (fader is not null)
        {
            // A fade-out still running from the overlay before must not switch this one off.
            Tweens.KillTarget(fader);
            fader.GameObject.SetActive(true);
        }
        var sequence = Tweens.Sequence();
        if (fader is not null) sequence.Append(fader.FadeTo(OverlayAlpha, 0.25f));
        sequence.AppendInterval(OverlaySeconds).AppendCallback(end);
    }

    private void FadeOverlayOut()
    {
        if (swallowTouchesFullScreenRectFull is { } fader) FadeOutAndSwitchOff(fader, 0.25f);
    }

    private IEnumerator RollTimeWarpLabel()
    {
        while (skippingTimeBoostIsActive)
        {
            // Each frame closes a share of the remaining gap: at 0.02 seconds the share is 0.05,
            // so a target of 100 shows 5, then 9.75. The clamp keeps a long frame from
            // overshooting.
            boostMoneyLerp += (skippingTimeCash.value - boostMoneyLerp) * Math.Clamp(Time.Delta * 2.5f, 0f, 1f);
            if (diamondUpgradeLabel is not null)
            {
                diamondUpgradeLabel.Text = "TIME-WARP\n<size=150%><voffset=1am> </voffset></size><size=190%>+"
                    + HudNumbers.ByUnit(boostMoneyLerp, skippingTimeCash.GetUnitName())
                    + "</size>\n\n<size=140%>" + howManySkippedInBoost + "</size>\nSKIPPED\nOPPONENTS";
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator RollCashBoostLabel()
    {
        while (diamongUpgradeIsActive)
        {
            var money = GameManager.instance?.money ?? new BigValue();
            if (diamondUpgradeLabel is not null)
            {
                diamondUpgradeLabel.Text = "CASH-BOOST\n<size=150%><voffset=1am> </voffset></size><size=190%>"
                    + HudNumbers.ByUnit(moneyLerp, money.GetUnitName());
            }
            yield return Wait.Frame;
        }
    }
}
