using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The heads-up display's shortcut and the ad-offered upgrade: once the player is past the first opponents,
/// every break between offers one of the first four rows is offered for a rewarded video, for a while; a
/// watched video grants one level without taking money.
/// </summary>
public partial class UpgradesManager
{
    public const string UpgradeVideoPlacement = "upgradeButtonRewardedVideo";
    /// <summary>The shortcut and the ad offer draw from the first four rows.</summary>
    public const int ShortcutRows = 4;

    /// <summary>The heads-up display's shortcut.</summary>
    public upgradeMainButton? mainScreenButtonScript;

    /// <summary>The row whose video is playing: it gains its level when the video has paid.</summary>
    public int possibleUpgradeAfterRVSuccess = -1;

    /// <summary>Seconds until the next offer, and how long an offer stays; their start values are taken at start.</summary>
    public float breakBetweenRewardedVideos = 120f;
    public float rewardedVideosTimer = 45f;
    public float originalBreakBetweenRV;
    public float originalRewardedVideosTimer;

    /// <summary>Offers start once the opponent count is past this.</summary>
    public int adOfferAfterOpponents = 10;

    /// <summary>An ad offer is running.</summary>
    public bool rewardedVideoIsActive;

    /// <summary>The row for the shortcut: the first of the first four offered for a video, else the last one below its cap that money covers; −1 for none.</summary>
    public int getAvailableUpgradeID()
    {
        var found = -1;
        for (var i = 0; i < ShortcutRows && i < upgrades.Length; i++)
        {
            var row = upgrades[i];
            if (!row.standardUpgrade) continue;
            if (row.videoCanBeShown) return i;
            if (IsBelowCap(row) && CanPayFor(row)) found = i;
        }
        return found;
    }

    /// <summary>
    /// Makes an ad offer (show) or withdraws it; randomMethod offers a random row of the first four, else the one on
    /// the shortcut. The card refresh that ends it dims the cards by what money covers, offered cards excepted.
    /// </summary>
    public void showRandomRewardedVideoButton(bool show, bool randomMethod)
    {
        if (!show) WithdrawAdOffer();
        else if (GameManager.instance?.isRewardedVideoReady() == true) MakeAdOffer(randomMethod);
        else EndAdOffer();
        updateUpgradeButtons();
    }

    /// <summary>The cancel control of the shortcut's confirmation.</summary>
    public void turnOffTheAdUpgradeButtonFromEditor() => showRandomRewardedVideoButton(false, false);

    /// <summary>Pops the row's buy button; an offer being shown is announced on the information bar unless a boss fight runs.</summary>
    public void buttonEffect(int upgradeID, bool showing)
    {
        SetCardGroup(CardOf(upgradeID), 1f, true);
        if (showing && ObjectPooler.SharedInstance?.bossIsActive != true)
        {
            UIManager.instance?.setInformation(Localisation.Translate(upgrades[upgradeID].name) + " AD UPGRADE READY!");
        }
        if (upgrades[upgradeID].button is not { } button) return;
        var id = "buttonUpgradeSequence" + upgradeID.ToString(CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        var tilted = Rotations.FromEuler(new Vector3(0f, 0f, -2f));
        Tweens.Sequence().SetId(id)
            .Append(button.Transform.ScaleTo(1.1f, openingDur).SetEase(Ease.OutElastic, openingAmpl, openingPeriod))
            .Join(button.Transform.LocalRotateTo(tilted, openingDur))
            .Append(button.Transform.ScaleTo(1f, closingDur).SetEase(Ease.OutElastic, closingAmpl, closngPeriod))
            .Join(button.Transform.LocalRotateTo(Quaternion.Identity, closingDur))
            .OnKill(() =>
            {
                button.Transform.LocalScale = Vector3.One;
                button.Transform.LocalRotation = Quaternion.Identity;
            });
    }

    /// <summary>The video of an offered row has paid: one level of it, for free.</summary>
    public void successfulWatchedRewardedVideo()
    {
        var upgradeID = possibleUpgradeAfterRVSuccess;
        if (upgradeID < 0 || upgradeID >= upgrades.Length) return;
        successfulBoughtStandardUpgrade(upgradeID);
        UIManager.instance?.setProfitInformation(Localisation.Translate(upgrades[upgradeID].name) + " UPGRADED VIA AD!");
        EventManager.TriggerEvent(GameEvents.UpdateButtons);
    }

    private void StoreAdOfferTimers()
    {
        originalBreakBetweenRV = breakBetweenRewardedVideos;
        originalRewardedVideosTimer = rewardedVideosTimer;
    }

    // The break runs while no offer lives and makes one when it ends; an offer that is not taken in time is withdrawn.
    // An offer due while the upgrades window is open waits for it to close: a card turning into the offer under a
    // buying run would start the video with the run's next tap, and the video closes the window.
    private void RunAdOfferTimers()
    {
        var ui = UIManager.instance;
        if ((ui?.getOpponentNumber() ?? 0) <= adOfferAfterOpponents) return;
        if (rewardedVideoIsActive)
        {
            rewardedVideosTimer -= Time.Delta;
            if (rewardedVideosTimer <= 0f) showRandomRewardedVideoButton(false, false);
            return;
        }
        breakBetweenRewardedVideos = MathF.Max(0f, breakBetweenRewardedVideos - Time.Delta);
        if (breakBetweenRewardedVideos > 0f || ui?.upgradePopUpRect is { ActiveInHierarchy: true }) return;
        breakBetweenRewardedVideos = originalBreakBetweenRV;
        showRandomRewardedVideoButton(true, true);
    }

    // The press of an offered row: its video plays and the offer is withdrawn at once; no money is taken.
    private void StartUpgradeVideo(int upgradeID)
    {
        possibleUpgradeAfterRVSuccess = upgradeID;
        GameManager.instance?.showRewardedVideo(UpgradeVideoPlacement);
        showRandomRewardedVideoButton(false, false);
    }

    private void MakeAdOffer(bool randomMethod)
    {
        var offered = OfferedRow(randomMethod);
        if (offered < 0)
        {
            EndAdOffer();
            return;
        }
        rewardedVideoIsActive = true;
        OfferRow(offered);
        EventManager.TriggerEvent(GameEvents.UpdateMainButtonUpgradeAdOn);
    }

    /// <summary>
    /// The row on the shortcut, or a fair draw among the first four standard rows below their cap. Drawing
    /// among those rows is the same as drawing again until one of them comes up, and ends when there is none.
    /// </summary>
    private int OfferedRow(bool randomMethod)
    {
        var open = new List<int>();
        for (var i = 0; i < ShortcutRows && i < upgrades.Length; i++)
        {
            if (!upgrades[i].standardUpgrade || upgrades[i].IsAtCap) continue;
            if (!randomMethod && upgrades[i].isOccupiedByMainButton) return i;
            open.Add(i);
        }
        return open.Count == 0 ? -1 : open[Dice.Range(0, open.Count)];
    }

    private void OfferRow(int upgradeID)
    {
        var row = upgrades[upgradeID];
        // Holding the card must not start videos; switching the button off and on drops a press in progress.
        if (row.button is { } button)
        {
            SetHold(button, false);
            button.Enabled = false;
            button.Enabled = true;
        }
        row.videoCanBeShown = true;
        UpdateWindow(upgradeID);
        buttonEffect(upgradeID, true);
    }

    private void WithdrawAdOffer()
    {
        EndAdOffer();
        for (var i = 0; i < upgrades.Length; i++)
        {
            var row = upgrades[i];
            if (!row.standardUpgrade || !row.videoCanBeShown) continue;
            row.videoCanBeShown = false;
            if (row.button is { } button) SetHold(button, true);
            UpdateWindow(i);
            buttonEffect(i, false);
        }
        EventManager.TriggerEvent(GameEvents.UpdateMainButtonUpgradeAdOff);
    }

    private void EndAdOffer()
    {
        rewardedVideoIsActive = false;
        rewardedVideosTimer = originalRewardedVideosTimer;
    }

    private static void SetHold(Button button, bool on)
    {
        if (button.GetComponent<buttoHoldScript>() is { } hold) hold.Enabled = on;
    }
}
