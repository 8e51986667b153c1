/*
 * Shows the gloves as a chain of rows: a glove appears once the one before it is owned.
 * updateGloveButtons is the way in. It clears the row count and UIManager's
 * theGloveUpgradeAvailable, runs UpdateWindow for each glove, then reads back what those calls
 * left there to set the outfits button and the list height. UpdateWindow draws a row as unowned,
 * worn or owned, and DrawButtonState settles whether its button can be pressed and raises the
 * flag. FindWindows has to fill glovesWindows beforehand, since a glove without a row object is
 * skipped.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The gloves' rows in the outfits window: the next glove to buy with its two prices, owned gloves and the worn one.</summary>
public partial class GlovesManager
{
    public const float RowHeight = 230f;

    private static readonly Color RowColor = Color.FromBytes(248, 177, 0);
    private static readonly Color WornRowColor = Color.FromBytes(255, 234, 0);

    public GameObject? outfitsMenuGlovesIndicator;
    public GameObject?[] glovesWindows = [];
    public Transform? glovesContent;
    /// <summary>
    /// Rows shown in the current pass; updateGloveButtons restarts it, UpdateWindow adds to it, and
    /// the list height is taken from it at the end.
    /// </summary>
    public int howManyAreActive;

    private readonly HashSet<int> _boundRows = [];

    /// <summary>One row object per glove, in order; the information row is never a row.</summary>
    public void FindWindows()
    {
        glovesWindows = ItemWindowRows.Find(glovesContent);
    }

    /// <summary>Redraws every row, tells the heads-up display what is affordable, and wakes or greys the outfits button.</summary>
    public void updateGloveButtons()
    {
        howManyAreActive = 0;
        var ui = UIManager.instance;
        // DrawButtonState only raises this flag, so it has to drop before the pass; otherwise it
        // would stay up after the money was spent.
        if (ui is not null) ui.theGloveUpgradeAvailable = false;
        for (var i = 0; i < gloves.Length; i++) UpdateWindow(i, i == activeGloveNumber);
        var gloveAffordable = ui is { theGloveUpgradeAvailable: true };
        // An affordable outfit is enough to wake the button, but the gloves indicator then stays
        // off, as it follows the gloves alone.
        if (gloveAffordable || OutfitsManager.instance?.checkIfAnyOutfitIsAvailable() == true)
        {
            outfitsMenuGlovesIndicator?.SetActive(gloveAffordable);
            EventManager.TriggerEvent(GameEvents.OutfitButtonActive);
        }
        else
        {
            EventManager.TriggerEvent(GameEvents.OutfitButtonInActive);
            outfitsMenuGlovesIndicator?.SetActive(false);
        }
        setupGlovesScrollHeight();
    }

    /// <summary>
    /// Draws one glove, or hides its row while the glove before it is not owned; the first glove
    /// has none before it and is shown whenever it has a row. A hidden row returns early, so it is
    /// neither counted nor bound.
    /// </summary>
    public void UpdateWindow(int index, bool worn)
    {
        var glove = gloves[index];
        if (RowObject(index) is not { } row) return;
        glove.buttonObject ??= getChildGameObject(row, "Hire_Button");
        glove.buttonObject2 ??= getChildGameObject(row, "Hire_Button_");
        if (index > 0 && gloves[index - 1].currentLevel <= 0)
        {
            row.SetActive(false);
            return;
        }
        row.SetActive(true);
        howManyAreActive++;
        FindParts(glove, row);
        var level = glove.currentLevel;
        var price = glove.GetCost();
        var ui = UIManager.instance;
        if (ui is not null)
        {
            // Each shown row overwrites these two, so after a full pass they hold the prices of
            // the last row shown. With gloves 0 and 1 owned, that is glove 2.
            ui.lastGloveCost = price.Get();
            ui.lastDiamondCost = glove.diamondCost;
        }
        var hit = glove.GetAmount(level);
        var accuracy = glove.GetAmount2(level);
        var rowImage = row.GetComponent<Image>();
        if (rowImage is not null) rowImage.Color = RowColor;
        // The size and colour are put back first, so that a glove taken off loses the larger
        // picture and brighter row it had while worn.
        glove.heroImageTransform?.Transform.LocalScale = Vector3.One;
        var plate = glove.buttonObject2?.Transform;
        // The plate's and the price box's children are told apart by position: price box then worn
        // badge on the plate, money part second and diamond part third in the box. Reordering them
        // in the scene would switch the wrong parts.
        var priceBox = plate is { ChildCount: > 0 } ? plate.GetChild(0).GameObject : null;
        var wornBadge = plate is { ChildCount: > 1 } ? plate.GetChild(1).GameObject : null;
        var moneyPart = priceBox?.Transform is { ChildCount: > 1 } box ? box.GetChild(1).GameObject : null;
        var diamondPart = priceBox?.Transform is { ChildCount: > 2 } box2 ? box2.GetChild(2).GameObject : null;
        var button = glove.buttonObject?.GetComponent<Button>();
        var buttonImage = glove.buttonObject?.GetComponent<Image>();
        var money = GameManager.instance?.money ?? new BigValue();
        var diamonds = ui?.GetDiamonds() ?? 0;
        if (glove.title is not null) glove.title.Text = Localisation.Translate(glove.name);
        // Ownership is tested before worn, so an active number that points at an unowned glove
        // still shows the prices.
        if (level < 1)
        {
            priceBox?.SetActive(true);
            wornBadge?.SetActive(false);
            // An unowned glove previews what it would give: its amounts at the present level plus
            // one step of each.
            hit.Add(glove.amountAdd.value, glove.amountAdd.unit);
            accuracy.Add(glove.amountAdd2.value, glove.amountAdd2.unit);
            if (glove.coinButtonText is not null) glove.coinButtonText.Text = HudNumbers.CoinPrice(price);
            if (glove.diamondButtonText is not null) glove.diamondButtonText.Text = "<sprite=\"spritesheet_test\" index=5>" + glove.diamondCost.ToString(CultureInfo.InvariantCulture);
            if (glove.moneySlider is not null) glove.moneySlider.Value = BigValue.GetProgress(money, price);
            // Also guards the division below against a cost of 0. With 15 diamonds towards 60 the
            // slider stands at 0.25.
            var diamondsDue = glove.diamondCost != 0 && !glove.diamondOncePaid;
            if (diamondsDue && glove.diamondSlider is not null) glove.diamondSlider.Value = (float)diamonds / glove.diamondCost;
            moneyPart?.SetActive(true);
            diamondPart?.SetActive(diamondsDue);
        }
        else if (worn)
        {
            glove.heroImageTransform?.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
            priceBox?.SetActive(false);
            wornBadge?.SetActive(true);
            // The worn glove's button does nothing; the two other states turn it on again, the
            // unowned one in DrawButtonState.
            if (buttonImage is not null) buttonImage.Enabled = false;
            if (button is not null) button.Enabled = false;
            if (rowImage is not null) rowImage.Color = WornRowColor;
            OutfitsManager.PulseRow(row.Transform, "buttonGloveSequence");
            // Drawing the worn row also stores it as the active glove, so a redraw is not free of
            // side effects: passing worn for another index changes the saved choice.
            VeskPrefs.SetInt("activeGlove", index);
        }
        else
        {
            priceBox?.SetActive(false);
            wornBadge?.SetActive(false);
            if (buttonImage is not null) buttonImage.Enabled = true;
            if (button is not null) button.Enabled = true;
        }
        glove.wearCaption?.SetActive(level >= 1 && !worn);
        if (glove.description is not null) glove.description.Text = Description(glove, index, hit, accuracy);
        DrawButtonState(glove, level, price, money, diamonds, buttonImage, button, moneyPart, diamondPart);
        // A row first shown after the start (the next glove, once the one before is bought) is bound then.
        if (button is not null && _boundRows.Add(index)) button.OnClick.AddListener(() => TryToBuyUpgrade(index));
    }

    private static string Description(Glove glove, int index, BigValue hit, BigValue accuracy)
    {
        var text = "+" + hit.GetString() + glove.scheme + " " + Localisation.Translate(glove.desc) + "\n  " + accuracy.GetString() + glove.scheme2 + " " + Localisation.Translate(glove.desc2);
        // Only glove 1 can get the auto-hitting line, and only while the test value is "0". Later
        // gloves show a speed bonus instead, 5% more per place: glove 2 gives 5 * 2 - 5 = 5%,
        // glove 3 gives 10%.
        if (index == 1 && ObjectPooler.SharedInstance is { autoHittingAllTheTimeABTest: "0" }) return "•<size=115%> AUTO HITTING!</size>\n" + text;
        if (index > 1) return "+" + (5 * index - 5).ToString(CultureInfo.InvariantCulture) + "% " + Localisation.Translate("POPUP_OUTFITS/AUTOHITTINGSPEED") + "\n" + text;
        return text;
    }

    private static void DrawButtonState(Glove glove, int level, BigValue price, BigValue money, int diamonds, Image? buttonImage, Button? button, GameObject? moneyPart, GameObject? diamondPart)
    {
        var group = glove.buttonObject?.GetComponent<Group>();
        if (level >= 1)
        {
            if (group is not null) group.Interactable = true;
            return;
        }
        if (buttonImage is not null) buttonImage.Enabled = true;
        if (button is not null) button.Enabled = true;
        var moneyEnough = money.Compare(price) == BigValue.Result.GreaterOrEqual;
        var diamondsEnough = diamonds >= glove.diamondCost;
        var affordable = moneyEnough && diamondsEnough;
        // Picks which parts stay clear of a dimmed group above them. When both prices are met,
        // both whole parts do; when one is met, just its label does, which shows the player which
        // price is still short; when neither is, none does.
        SetIgnoresParents(moneyPart, affordable);
        SetIgnoresParents(diamondPart, affordable);
        SetIgnoresParents(glove.coinButtonText?.GameObject, !affordable && moneyEnough);
        SetIgnoresParents(glove.diamondButtonText?.GameObject, !affordable && diamondsEnough);
        // Set before the group check, so a row without a Group still reports that its glove can be
        // bought.
        if (affordable && UIManager.instance is { } ui) ui.theGloveUpgradeAvailable = true;
        if (group is null) return;
        group.Interactable = affordable;
        group.Alpha = affordable ? 1f : 0.5f;
    }

    private static void SetIgnoresParents(GameObject? part, bool ignore)
    {
        if (part?.GetComponent<Group>() is { } group) group.IgnoreParentGroups = ignore;
    }

    /// <summary>The list is as tall as the rows shown, plus the information row.</summary>
    public void setupGlovesScrollHeight()
    {
        ItemWindowRows.Fit(glovesContent, howManyAreActive, RowHeight);
    }

    public static GameObject? getChildGameObject(GameObject root, string name) => UpgradesManager.getChildGameObject(root, name);

    private GameObject? RowObject(int index) => ItemWindowRows.At(glovesWindows, index);

    private static void FindParts(Glove glove, GameObject row)
    {
        glove.title ??= getChildGameObject(row, "Name_Glove")?.GetComponent<Label>();
        glove.wearCaption ??= getChildGameObject(row, "Wear");
        glove.description ??= getChildGameObject(row, "Description")?.GetComponent<Label>();
        glove.heroImageTransform ??= getChildGameObject(row, "Image")?.GetComponent<UiRect>();
        glove.coinButtonText ??= getChildGameObject(row, "CoinDemand_Label")?.GetComponent<Label>();
        glove.diamondButtonText ??= getChildGameObject(row, "GlovesDemand_Label")?.GetComponent<Label>();
        var box = glove.buttonObject2?.Transform is { ChildCount: > 0 } plate ? plate.GetChild(0) : null;
        // Both sliders have the same child name, so each is searched for inside its own part; a
        // search from the row could not tell them apart. buttonObject2 must already be set, which
        // UpdateWindow does before calling here.
        if (box is { ChildCount: > 2 })
        {
            glove.moneySlider ??= getChildGameObject(box.GetChild(1).GameObject, "Slider")?.GetComponent<Slider>();
            glove.diamondSlider ??= getChildGameObject(box.GetChild(2).GameObject, "Slider")?.GetComponent<Slider>();
        }
    }
}
