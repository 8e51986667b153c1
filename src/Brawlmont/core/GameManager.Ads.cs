using Brawlmont.Engine;
using Brawlmont.Engine.Services;

namespace Brawlmont;

/// <summary>
/// The advertisements: rewarded videos paid by their placement only after the service told the reward,
/// and interstitials between fights.
/// </summary>
public partial class GameManager
{
    public const float AdRetrySeconds = 3f;
    public const float MusicFadeSeconds = 0.25f;
    public static int INTERSTITIAL_MINIGIFT_DIAMOND_COUNT = 3;

    public string rewardedAdName = "";
    public bool successfullyWatchedRewardedVideo;
    public bool _hasUserReceivedReward;
    public Action<bool>? _onRewardedVideoClosedCallback;
    public Action? _onInterstitialClosedCallback;
    /// <summary>Run instead of the closed-callback when the interstitial could not be shown.</summary>
    public Action? _onInterstitialFailedCallback;
    private bool _listening;

    /// <summary>There are no banner advertisements, so this does nothing.</summary>
    public void showBanner(bool show) { }

    public void InitializeRewardedAds()
    {
        Listen();
        LoadRewardedAd();
    }

    public void InitializeInterstitialAds()
    {
        Listen();
        LoadInterstitial();
    }

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        Platform.AdMediation.Notified += OnAdEvent;
    }

    private void StopListeningToAds()
    {
        if (!_listening) return;
        _listening = false;
        Platform.AdMediation.Notified -= OnAdEvent;
    }

    public void LoadRewardedAd() => Platform.AdMediation.Load(AdUnit.Rewarded);

    public bool isRewardedVideoReady() => Platform.AdMediation.IsReady(AdUnit.Rewarded);

    public void LoadInterstitial() => Platform.AdMediation.Load(AdUnit.Interstitial);

    public bool isInterstitialReady() => Platform.AdMediation.IsReady(AdUnit.Interstitial);

    public void showRewardedVideo(string nameOfVideo) => showRewardedVideo(nameOfVideo, null);

    /// <summary>Shows a rewarded video for the placement; a later one replaces the stored placement and callback.</summary>
    public void showRewardedVideo(string nameOfVideo, Action<bool>? adDismissedCallback)
    {
        if (!isRewardedVideoReady()) return;
        UIManager.instance?.fadeInScreen(true);
        SfxManager.Instance?.fadeTrack(MusicFadeSeconds, 0f);
        rewardedAdName = nameOfVideo;
        _onRewardedVideoClosedCallback = adDismissedCallback;
        _hasUserReceivedReward = false;
        // A reward told late for an earlier video must not pay this one.
        successfullyWatchedRewardedVideo = false;
        Platform.AdMediation.Show(AdUnit.Rewarded);
    }

    public void showInterstitialAd(Action? callback, Action? failed = null)
    {
        if (!isInterstitialReady()) return;
        SfxManager.Instance?.fadeTrack(MusicFadeSeconds, 0f);
        _onInterstitialClosedCallback = callback;
        _onInterstitialFailedCallback = failed;
        Platform.AdMediation.Show(AdUnit.Interstitial);
        UIManager.instance?.fadeInScreen(true);
    }

    private void OnAdEvent(AdEvent notification)
    {
        if (notification.Unit == AdUnit.Rewarded) OnRewardedEvent(notification.Kind);
        else OnInterstitialEvent(notification.Kind);
    }

    private void OnRewardedEvent(AdEventKind kind)
    {
        switch (kind)
        {
            case AdEventKind.LoadFailed:
                CallLater(AdRetrySeconds, LoadRewardedAd);
                break;
            case AdEventKind.DisplayFailed:
                // The dimmer of the show must not stay over the game.
                UIManager.instance?.fadeInScreen(false);
                SfxManager.Instance?.fadeTrack(MusicFadeSeconds, SfxManager.Instance.originalTrackVolume);
                LoadRewardedAd();
                break;
            case AdEventKind.RewardReceived:
                successfullyWatchedRewardedVideo = true;
                break;
            case AdEventKind.Hidden:
                OnRewardedAdDismissedEvent();
                break;
        }
    }

    /// <summary>The close of a rewarded video: the placement pays only when the reward arrived before it.</summary>
    public void OnRewardedAdDismissedEvent()
    {
        SfxManager.Instance?.fadeTrack(MusicFadeSeconds, SfxManager.Instance.originalTrackVolume);
        if (successfullyWatchedRewardedVideo)
        {
            TimerManager.instance?.resetInterstitialTimer();
            FBEventsManager.instance?.LogRewardedVideoEvent(rewardedAdName, 1f);
            PayPlacement(rewardedAdName);
            var callback = _onRewardedVideoClosedCallback;
            if (callback is not null)
            {
                _onRewardedVideoClosedCallback = null;
                callback(_hasUserReceivedReward);
                _hasUserReceivedReward = false;
            }
            successfullyWatchedRewardedVideo = false;
            rewardedAdName = "";
        }
        UIManager.instance?.fadeInScreen(false);
        LoadRewardedAd();
    }

    private void OnInterstitialEvent(AdEventKind kind)
    {
        switch (kind)
        {
            case AdEventKind.LoadFailed:
                CallLater(AdRetrySeconds, LoadInterstitial);
                break;
            case AdEventKind.DisplayFailed:
                UIManager.instance?.fadeInScreen(false);
                SfxManager.Instance?.fadeTrack(MusicFadeSeconds, SfxManager.Instance.originalTrackVolume);
                // A pop-up waiting for this ad still closes, but what watching it earns is not given.
                _onInterstitialFailedCallback?.Invoke();
                LoadInterstitial();
                break;
            case AdEventKind.Hidden:
                UIManager.instance?.fadeInScreen(false);
                SfxManager.Instance?.fadeTrack(MusicFadeSeconds, SfxManager.Instance.originalTrackVolume);
                FBEventsManager.instance?.LogInterstitialEvent(level);
                _onInterstitialClosedCallback?.Invoke();
                LoadInterstitial();
                break;
        }
    }

    private void PayPlacement(string placement)
    {
        var ui = UIManager.instance;
        var timers = TimerManager.instance;
        switch (placement)
        {
            case "levelUpRewardedVideo":
                ui?.hideSettings();
                ui?.addLevelUpMoney(true);
                levelUp();
                Restart(ui?.rewardedCoinsParticles);
                break;
            case "idleCashRewardedVideo":
                ui?.hideSettings();
                ui?.addIdleMoney(true);
                Restart(ui?.rewardedCoinsParticles);
                break;
            case "boxCashRewardedVideo":
                ui?.hideSettings();
                ui?.addBoxMoney(true);
                ui?.explodeSpecialBox();
                Restart(ui?.rewardedAdBoomParticles);
                break;
            case "persistenceRewardedVideo":
                ui?.hideSettings();
                ui?.addPersistenceDiamonds(true);
                Restart(ui?.rewardedAdBoomParticles);
                break;
            case "dailyGiftRewardedVideo":
                ui?.hideSettings();
                dailyGiftController?.justClaimButtonPressed(true);
                Restart(ui?.rewardedAdBoomParticles);
                break;
            case "revenueBoostRewardedVideo":
                ui?.hideSettings();
                timers?.revenueBoostTimerObject?.SetActive(true);
                Restart(ui?.boostMoneyRewardedParticles);
                break;
            case "autohitBoostRewardedVideo":
                ui?.hideSettings();
                timers?.autohitBoostTimerObject?.SetActive(true);
                Restart(ui?.rewardedAdBoomParticles);
                break;
            case "strengthBoostRewardedVideo":
                ui?.hideSettings();
                timers?.strengthBoostTimerObject?.SetActive(true);
                Restart(ui?.boostRewardedParticles);
                break;
            case UpgradesManager.UpgradeVideoPlacement:
                ui?.hideSettings();
                UpgradesManager.instance?.successfulWatchedRewardedVideo();
                break;
            case "refillHPGetUp":
                ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.recoverFromKnockDown(true);
                Restart(ui?.rewardedAdBoomParticles);
                break;
            case "promoterBuff":
                _hasUserReceivedReward = true;
                Restart(ui?.boostRewardedParticles);
                break;
        }
    }

    /// <summary>An effect is replayed by switching it off and on.</summary>
    private static void Restart(GameObject? effect)
    {
        if (effect is null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
