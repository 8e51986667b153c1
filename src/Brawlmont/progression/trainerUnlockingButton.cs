using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The coaches window's hire button: sells the next random hire at a price that grows with every hire.
/// It sits on an object that stays on while the window is closed, since the coaches button only ever
/// appears through its refresh.
/// </summary>
public class trainerUnlockingButton : Component
{
    public Button? unlockButton;
    public Slider? buttonSlider;
    public Label? diamondLabel;
    public Label? buttonDescription;
    public GameObject? diamondSliderContainer;
    public int mainPrice = 5;
    public int costAdd;
    public int currentLevel;
    public float priceMultiplier = 2f;
    public ItemRow.CalculationMode calculationPriceMode;

    private static readonly Color Affordable = Color.FromBytes(30, 230, 40);
    private static readonly Color TooDear = Color.FromBytes(255, 13, 0, 130);

    protected override void OnSetUp()
    {
        currentLevel = Math.Max(Preferences.GetInt("coachUnlockRandomButtonLevel"), 0);
        unlockButton?.OnClick.AddListener(ButtonPressed);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.CoachesWindowPopUp, updateButton)
        .On(GameEvents.CheckCoachesCosts, updateButton)).Listen(on);

    /// <summary>Price of the next hire, held at <see cref="int.MaxValue"/> however many hires came before.</summary>
    public int GetCost() => CoachManager.Coach.GrownPrice(mainPrice, calculationPriceMode, costAdd, priceMultiplier, currentLevel);

    public void updateButton()
    {
        var price = GetCost();
        var diamonds = UIManager.instance?.GetDiamonds() ?? 0;
        var coaches = CoachManager.instance;
        if (buttonSlider is not null) buttonSlider.Value = price > 0 ? (float)diamonds / price : 1f;
        if (diamondLabel is not null) diamondLabel.Text = "<sprite=\"spritesheet_test\" index=5 tint><size=110%>" + price.ToString(CultureInfo.InvariantCulture);
        // A reveal still to hire its coach keeps the button inert: a second press could pick the same coach again.
        if (coaches is { HireInProgress: true })
        {
            ShowUnlocking();
            return;
        }
        var anyLeft = coaches?.isAnyCoachToUnlock() ?? false;
        SetCaption("POPUP_COACHES/UNLOCK_RANDOM_COACH");
        diamondSliderContainer?.SetActive(true);
        if (diamonds >= price && anyLeft)
        {
            EventManager.TriggerEvent(GameEvents.CoachButtonActive);
            SetState(1f, true, Affordable);
            return;
        }
        SetState(0.75f, false, TooDear);
        EventManager.TriggerEvent(GameEvents.CoachButtonInActive);
        if (anyLeft) return;
        diamondSliderContainer?.SetActive(false);
        SetCaption("POPUP_COACHES/UNLOCKED_ALL_COACHES");
        OutfitsManager.instance?.achievementUnlocked("unlock_all_trainers");
    }

    /// <summary>The hire: paid, counted and stored, then the pick and its reveal.</summary>
    public void ButtonPressed()
    {
        var price = GetCost();
        var coaches = CoachManager.instance;
        if (coaches is null || coaches.HireInProgress || !coaches.isAnyCoachToUnlock() || !GameManager.CanSpendDiamonds(price)) return;
        GameManager.instance?.AddDiamonds(-price);
        currentLevel++;
        Preferences.SetInt("coachUnlockRandomButtonLevel", currentLevel);
        ShowUnlocking();
        coaches.unlockRandomCoach();
    }

    private void ShowUnlocking()
    {
        SetState(0.75f, false, TooDear);
        SetCaption("POPUP_COACHES/UNLOCKING");
        diamondSliderContainer?.SetActive(false);
    }

    private void SetState(float alpha, bool interactable, Color priceColor)
    {
        if (unlockButton?.GameObject.GetComponent<Group>() is { } group)
        {
            group.Alpha = alpha;
            group.Interactable = interactable;
        }
        if (unlockButton is not null) unlockButton.Interactable = interactable;
        if (diamondLabel is not null) diamondLabel.Color = priceColor;
    }

    private void SetCaption(string term)
    {
        if (buttonDescription is not null) buttonDescription.Text = Localisation.Translate(term);
    }
}
