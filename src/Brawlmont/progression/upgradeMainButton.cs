using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The heads-up display's upgrade shortcut: shows the last affordable of the first four rows (its icon,
/// level and milestone progress) and buys its next level with one tap, so the player need not open the
/// upgrades window. While a row is offered for a video, the tap asks for confirmation before the video.
/// </summary>
public partial class upgradeMainButton : Component
{
    /// <summary>The icons of rows 0 to 3, by row.</summary>
    public string[] images = [];
    public Slider? mainButtonSlider;

    /// <summary>Holds the icon; its parent's image is the shortcut's background, which blinks.</summary>
    public Transform? mainSpriteSpot;
    public Label? levelLabel;
    public Button? mainLeftButton;

    /// <summary>The button beside the shortcut that opens the upgrades window; it takes the room the shortcut leaves.</summary>
    public UiRect? listButton;

    /// <summary>A row was placed on the shortcut since it was last freed.</summary>
    public bool upgradeIsOccupied;

    /// <summary>The row shown; −1 for none.</summary>
    public int whatUpgradeIsOccupied = -1;

    /// <summary>The strip under the shortcut while a row is offered for a video, and the confirmation that takes the shortcut's place.</summary>
    public UiRect? adBottomDesign;
    public UiRect? adBottomConfirmation;
    public bool adIsAvailable;
    public bool confirmationIsOn;
    public Color originalMainSpriteSpotColor;
    public Color adReadyMainSpriteSpotColor;

    private static UpgradesManager? Upgrades => UpgradesManager.instance;

    protected override void OnStart()
    {
        mainLeftButton?.OnClick.AddListener(buttonPressed);
        if (Background is { } background) originalMainSpriteSpotColor = background.Color;
        adReadyMainSpriteSpotColor = Color.FromBytes(50, 230, 0);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.UpdateButtons, updateButton)
        .On(GameEvents.UpdateUpgradeWindows, updateButton)
        .On(GameEvents.UpdateMainButton, updateButtonFlag)
        .On(GameEvents.UpdateMainButtonUpgradeAdOn, updateMainButtonUpgradeAdOn)
        .On(GameEvents.UpdateMainButtonUpgradeAdOff, updateMainButtonUpgradeAdOff)).Listen(on);

    /// <summary>Places the row to show, or lets the shortcut shrink away when none can be bought; a placed row stays until it is bought or pressed.</summary>
    public void updateButton()
    {
        if (Upgrades is not { } upgrades) return;
        var picked = upgrades.getAvailableUpgradeID();
        if (picked < 0)
        {
            if (whatUpgradeIsOccupied == -1) return;
            upgradeIsOccupied = false;
            disableTheMainButton();
            if (levelLabel is not null) levelLabel.Text = "";
            whatUpgradeIsOccupied = -1;
            return;
        }
        if (upgradeIsOccupied) return;
        upgradeIsOccupied = true;
        if (mainButtonSlider is not null) mainButtonSlider.Value = upgrades.getMileStoneSliderValue(picked);
        ShowRow(upgrades, picked);
    }

    public void updateButtonFlag() => upgradeIsOccupied = false;

    public void updateMainButtonUpgradeAdOn()
    {
        upgradeIsOccupied = false;
        updateButton();
        changeLayoutToAdDesign(true);
    }

    public void updateMainButtonUpgradeAdOff()
    {
        upgradeIsOccupied = false;
        updateButton();
        changeLayoutToAdDesign(false);
    }

    /// <summary>The tap: buys the row shown, or while it is offered for a video asks for confirmation first.</summary>
    public void buttonPressed()
    {
        if (!adIsAvailable)
        {
            if (whatUpgradeIsOccupied >= 0) Upgrades?.TryToBuyUpgrade(whatUpgradeIsOccupied);
        }
        else if (!confirmationIsOn)
        {
            changeLayouToConfirmationAd(true);
        }
        upgradeIsOccupied = false;
        updateButton();
    }

    /// <summary>The confirmation's confirm control: the offered row's video starts.</summary>
    public void confirmButtonPressedFromEditor()
    {
        if (whatUpgradeIsOccupied >= 0) Upgrades?.TryToBuyUpgrade(whatUpgradeIsOccupied);
        upgradeIsOccupied = false;
        updateButton();
    }

    /// <summary>After a buy through the upgrades window of the row shown: shows it again, or shrinks away when it can no longer be bought.</summary>
    public void refreshMainButtonFromUpgradeWindow(int n)
    {
        if (n >= UpgradesManager.ShortcutRows || Upgrades is not { } upgrades) return;
        if (!upgrades.canWeStillAffordUpgrade(n))
        {
            disableTheMainButton();
            return;
        }
        ShowRow(upgrades, n);
    }

    private void ShowRow(UpgradesManager upgrades, int row)
    {
        if (Icon is { } icon)
        {
            icon.Enabled = true;
            if (row < images.Length) icon.Sprite = images[row];
        }
        if (levelLabel is not null) levelLabel.Text = "L" + upgrades.getUpgradeLevel(row).ToString(CultureInfo.InvariantCulture);
        upgrades.occupiedByMainButton(row);
        whatUpgradeIsOccupied = row;
        effectTheMainButton();
    }

    private Image? Icon => mainSpriteSpot?.GameObject.GetComponent<Image>();

    private Image? Background => mainSpriteSpot?.Parent?.GameObject.GetComponent<Image>();
}
