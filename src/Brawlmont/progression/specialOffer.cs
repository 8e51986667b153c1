using System.Collections;
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The time-limited special offer: a heads-up-display button counting down an hour of play, opening the
/// offer's window. The offers form an ordered table worked through one after another; a taken offer is
/// stored, and its wardrobe achievements are raised again at every start. Between two offers the timers
/// keep a pause.
/// </summary>
public partial class specialOffer : Component
{
    public const string DurationKey = "specialOfferDurationPassed";
    public const string ActiveOfferKey = "activeOfferID";
    public const string FirstOfferKey = "First_special_offer";
    public const string AutoShownKey = "wasOfferAutomaticShown";

    public static specialOffer? instance;

    public Label? howManyCoinsLabel, howManyDiamondsLabel;

    /// <summary>The button's countdown; may be absent.</summary>
    public Label? textTimer;
    public GameObject? specialOfferObject;
    public Image? specialOfferPopUpWindowImage;
    public GameObject? hatPopUpWindowObject;

    /// <summary>The offer's length in seconds of play.</summary>
    public float specialOfferDurationMax = 3600f;

    /// <summary>Seconds of the current offer gone by.</summary>
    public float specialOfferDuration;
    public bool specialOfferTimerSetup;

    /// <summary>Open the window by itself once the screen has been free a moment: only the first offer ever does.</summary>
    public bool autoOpenOffer;
    public offerType[] offers = [];

    // The countdown's text is made again only when its whole second or its language changes.
    private int _shownSecond = -1;
    private string? _shownTitle;
    private float _screenFreeFor;

    private const string TitleTerm = "POPUP_SPECIAL_OFFER/TITLE";

    public static string BoughtKey(int offerID) => "specialoffer" + offerID.ToString(CultureInfo.InvariantCulture) + "isbought";

    protected override void OnSetUp() => instance = this;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.SpecialOfferBought, specialOfferBought)).Listen(on);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart() => StartRoutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        for (var i = 0; i < offers.Length; i++) LoadOffer(i);
        yield return Wait.Frame;
        var kept = VeskPrefs.GetFloat(DurationKey);
        specialOfferDuration = float.IsFinite(kept) ? Math.Clamp(kept, 0f, specialOfferDurationMax) : 0f;
        if (specialOfferDuration > 0f) launchMemorizedOfferTimer();
        else if (Preferences.GetInt("first_offer_launched") > 0) TimerManager.instance?.getSpecialOfferData();
        // Raised before the wardrobe is ready, the achievements would be lost.
        yield return Wait.Until(() => OutfitsManager.instance is not { initialized: false });
        for (var i = 0; i < offers.Length; i++)
        {
            if (offers[i].bought) RaiseAchievements(offers[i]);
        }
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.DeveloperMode) DeveloperKeys();
        if (specialOfferTimerSetup) Countdown();
        if (TimerManager.ScreenIsTaken() || ObjectPooler.SharedInstance is { pauseBoostButtons: true })
        {
            _screenFreeFor = 0f;
            return;
        }
        // Opening by itself, the window lets the screen be free a moment first: it never follows straight on
        // another window (the arenas window that has just revealed a new arena, say).
        _screenFreeFor += Time.UnscaledDelta;
        if (!autoOpenOffer || _screenFreeFor < (TimerManager.instance?.tuning.specialOfferSettleSeconds ?? 0f)) return;
        autoOpenOffer = false;
        UIManager.instance?.specialOfferWindowPopUp();
    }

    private void DeveloperKeys()
    {
        if (Input.IsKeyPressed(Key.G)) launchSpecialOfferTimer();
        if (Input.IsKeyPressed(Key.H)) closeButton();
    }

    private void Countdown()
    {
        specialOfferDuration += Time.Delta;
        var left = specialOfferDurationMax - specialOfferDuration;
        ShowTimer(left);
        if (specialOfferDurationMax >= specialOfferDuration) return;
        TimerManager.instance?.setupNewSpecialOfferTime();
        specialOfferTimerSetup = false;
        specialOfferDuration = 0f;
        closeButton();
    }

    private void ShowTimer(float secondsLeft)
    {
        if (textTimer is null) return;
        var second = (int)MathF.Floor(Math.Max(secondsLeft, 0f));
        var title = Localisation.Translate(TitleTerm);
        if (second == _shownSecond && ReferenceEquals(title, _shownTitle)) return;
        _shownSecond = second;
        _shownTitle = title;
        // The title, then "mm:ss" of what is left, written into the label every second.
        var left = Math.Max(secondsLeft, 0f);
        var minutes = (int)Math.Floor(left / 60f);
        var seconds = (int)Math.Floor(left % 60f);
        textTimer.SetText(CultureInfo.InvariantCulture, $"{title}\n<size=65%>{Localisation.Translate("POPUP_SPECIAL_OFFER/TIMEOFFER")} {minutes:00}:{seconds:00}");
    }

    /// <summary>Chooses the offer and starts its countdown; a launch during a running countdown continues it.</summary>
    public void launchSpecialOfferTimer()
    {
        if (offers.Length == 0) return;
        int offer;
        if (Preferences.GetInt(FirstOfferKey) == 0)
        {
            Preferences.SetInt(FirstOfferKey, 1);
            offer = 0;
        }
        else offer = NextOffer(StoredOffer());
        specialOfferTimerSetup = true;
        showButton(0f);
        specialOfferAvailable();
        UpdatePopUpWindow(offer);
        Preferences.SetInt(ActiveOfferKey, offer);
    }

    /// <summary>
    /// From the current row: on to the next once it is taken (the last row is offered again); back to the
    /// row before when neither is taken; else the same row.
    /// </summary>
    public int NextOffer(int current)
    {
        if (offers[current].bought) return Math.Min(current + 1, offers.Length - 1);
        if (current > 0 && !offers[current - 1].bought) return current - 1;
        return current;
    }

    /// <summary>The stored row, held to the table.</summary>
    public int StoredOffer() => Math.Clamp(Preferences.GetInt(ActiveOfferKey), 0, Math.Max(offers.Length - 1, 0));

    /// <summary>The offer left running at the last pause or quit continues with the time it had.</summary>
    public void launchMemorizedOfferTimer()
    {
        if (offers.Length == 0) return;
        specialOfferTimerSetup = true;
        showButton(0f);
        specialOfferAvailable();
        UpdatePopUpWindow(StoredOffer());
    }

    public void specialOfferAvailable()
    {
        EventManager.TriggerEvent(GameEvents.SpecialOfferAvailable);
        if (Preferences.GetInt(AutoShownKey) > 0) return;
        autoOpenOffer = true;
        Preferences.SetInt(AutoShownKey, 1);
    }

    /// <summary>The offer taken: the pause starts, the row is stored as taken and the button goes.</summary>
    public void specialOfferBought()
    {
        if (offers.Length == 0) return;
        TimerManager.instance?.setupNewSpecialOfferTime();
        var offer = StoredOffer();
        offers[offer].bought = true;
        specialOfferTimerSetup = false;
        specialOfferDuration = 0f;
        SaveOffer(offer);
        closeButton();
    }

    public void SaveOffer(int offerID)
    {
        VeskPrefs.SetInt(BoughtKey(offerID), offers[offerID].bought ? 1 : 0);
        Preferences.Save();
    }

    public void LoadOffer(int offerID) => offers[offerID].bought = VeskPrefs.GetInt(BoughtKey(offerID)) > 0;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) KeepDuration();
    }

    protected override void OnApplicationQuit() => KeepDuration();

    private void KeepDuration()
    {
        VeskPrefs.SetFloat(DurationKey, specialOfferDuration);
        Preferences.Save();
    }
}
