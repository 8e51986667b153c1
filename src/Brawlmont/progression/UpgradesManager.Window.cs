/*
 * Keeps a list of cards in step with the rows of `upgrades`, paired by index alone. UpdateWindow
 * rewrites one card's texts, colours and visible parts from its row, while updateUpgradeButtons
 * goes over the whole table and adjusts what depends on the player's money, diamonds or level.
 * Both reach a card's labels and button through FindCardParts, which stores them on the row.
 * `upgradeWindows` therefore has to be filled, as FindWindows does, before either has a card to
 * write; a row without a card is still priced and counted.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The card side of the upgrades: one card per row, written from the row and dimmed by what the player can pay.</summary>
public partial class UpgradesManager
{
    /// <summary>
    /// The size tag closes before the price that follows, so it applies to the coin alone.
    /// </summary>
    private const string CoinIcon = "<size=36><sprite=\"spritesheet_test\" index=2></size>";
    private const string LockIcon = "<sprite=\"spritesheet_test\" index=3 tint>";
    private const string DiamondIcon = "<sprite=\"spritesheet_test\" index=5 tint>";

    private static readonly Color CardTextColor = Color.FromBytes(82, 58, 0);
    private static readonly Color BoostedTextColor = Color.FromBytes(255, 255, 0);
    private static readonly Color MaxMarkColor = Color.FromBytes(81, 57, 0);
    private static readonly Color BlinkColor = Color.FromBytes(231, 255, 255);
    /// <summary>
    /// White at half opacity: payable labels are plain white, so the two states differ in alpha
    /// only.
    /// </summary>
    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.5f);

    /// <summary>Sections under this content hold the cards; card k shows row k.</summary>
    public Transform? scrollContent;

    /// <summary>
    /// Same index as `upgrades`. It may be shorter than the table and may hold nulls; CardOf turns
    /// both into "no card".
    /// </summary>
    public GameObject?[] upgradeWindows = [];

    /// <summary>
    /// WriteCardState assigns one of these two sets on each write of a standard row below its cap,
    /// so a button gets its usual colours back once the video offer ends.
    /// </summary>
    public ColorBlock originalBlockOfColors = ColorBlock.Default;
    public ColorBlock rewardedVideoBlockColor = ColorBlock.Default;

    /// <summary>
    /// Timing of PulseBuyButton: durations in seconds, amplitude and period for the elastic ease.
    /// With these defaults a pulse lasts 0.1 + 0.2 = 0.3 s.
    /// </summary>
    public float openingDur = 0.1f;
    public float openingAmpl = 1f;
    public float openingPeriod = 0.3f;
    public float closingDur = 0.2f;
    public float closingAmpl = 1f;
    public float closngPeriod = 0.3f;

    /// <summary>Cards section by section, in child order.</summary>
    public void FindWindows()
    {
        if (scrollContent is null) return;
        var cards = new List<GameObject?>();
        foreach (var section in scrollContent.Children)
        {
            // The index runs on across sections: if the first holds four cards, the second starts
            // at row 4. Moving a card or section in the scene therefore pairs it with another row.
            foreach (var card in section.Children) cards.Add(card.GameObject);
        }
        upgradeWindows = [.. cards];
    }

    /// <summary>The first object so named among the root and all its descendants, switched-off ones included.</summary>
    public static GameObject? getChildGameObject(GameObject fromGameObject, string withName) =>
        fromGameObject.Name == withName ? fromGameObject : fromGameObject.Transform.FindDeep(withName)?.GameObject;

    public void updateUpgradeWindows()
    {
        // Runs over the cards, not the rows, so the table needs a row for each active card.
        for (var i = 0; i < upgradeWindows.Length; i++) UpdateWindow(i);
    }

    /// <summary>Writes one card from its row; a card that is switched off is left as it is.</summary>
    public void UpdateWindow(int upgradeID)
    {
        var card = CardOf(upgradeID);
        if (card is null || !card.ActiveSelf) return;
        var row = upgrades[upgradeID];
        FindCardParts(row, card);
        var level = row.currentLevel;
        if (row.standardUpgrade && row.descriptionLevel is { } levelLabel)
        {
            levelLabel.GameObject.SetActive(true);
            // The remainder is taken on integers before the cast: level 37 with a period of 25
            // gives 12 / 25 = 0.48, and level 50 puts the bar back to 0. The period test also
            // keeps zero out of the division.
            if (row.milestonePeriod >= 1 && row.milestoneSlider is { } slider) slider.Value = (float)(level % row.milestonePeriod) / row.milestonePeriod;
            levelLabel.Text = "L" + level.ToString(CultureInfo.InvariantCulture);
        }
        // The price is that of the next level, while the amount below is that of the level already
        // owned.
        var cost = row.GetCost();
        var amount = row.GetAmount(level);
        if (!row.prestigeUpgrade) SetText(row.title, Localisation.Translate(row.name));
        // Must come before WriteCardState, which clears this text at the cap and replaces it on
        // skip-opponent rows.
        if (!row.nonDefaultDescription) SetText(row.description, DescriptionOf(row));
        WriteCardState(row, cost, card);
        SetText(row.amountText, AmountTextOf(row, amount));
        if (row.boostedUpgrade)
        {
            // Replaces the plain title written above. When the boost ends, the next write restores
            // that title, and the branch below restores the normal colour.
            SetText(row.title, Localisation.Translate(row.name) + "\n" + Localisation.Translate("POPUP_UPGRADES/BOOSTACTIVE"));
            SetColor(row.title, BoostedTextColor);
            SetColor(row.amountText, BoostedTextColor);
        }
        else if (!row.prestigeUpgrade)
        {
            SetColor(row.title, CardTextColor);
            SetColor(row.amountText, CardTextColor);
        }
        // Listeners add up, so they are attached only while `initialized` is false; a second one
        // would make a single press try to buy twice. The prestige row gets none here, as
        // performPrestige buys it.
        if (!initialized && !row.prestigeUpgrade && row.button is { } button)
        {
            var index = upgradeID;
            button.OnClick.AddListener(() => TryToBuyUpgrade(index));
        }
    }

    /// <summary>
    /// The refresh on every "updateButtons": cards dim by what money and diamonds cover, the prestige card and
    /// button follow the player's level, and the heads-up display learns how many of the first four rows can be bought.
    /// </summary>
    public void updateUpgradeButtons()
    {
        var ui = UIManager.instance;
        // The count is built by adding one per payable row, so it is reset before the loop and
        // shown by setupIndicatorNumber only after it.
        ui?.resetAvailableUpgradeNumber();
        var showUpgradeIndicator = false;
        var showPrestigeIndicator = false;
        for (var i = 0; i < upgrades.Length; i++)
        {
            var row = upgrades[i];
            var cost = _cost;
            row.CostInto(cost);
            // A capped row keeps the look WriteCardState gave it: it is neither dimmed nor
            // counted, and sends no prestige event.
            if (row.IsAtCap) continue;
            var card = CardOf(i);
            if (card is not null) FindCardParts(row, card);
            if (row.prestigeUpgrade)
            {
                if (PrestigeAchievement(row.currentLevel) is { } achievement) OutfitsManager.instance?.achievementUnlocked(achievement);
                // PrestigeLevelReached compares with the unrounded cost, so rounding up shows the
                // first whole level that passes: a cost of 12.5 reads 13.
                var required = MathF.Ceiling(Upgrade.PlainNumber(cost));
                var level = Localisation.Translate("POPUP_UPGRADES/LEVEL");
                if (PrestigeLevelReached(row))
                {
                    SetColor(row.buttonText, Color.White);
                    SetInteractable(row.button, true);
                    row.buttonText?.SetText(CultureInfo.InvariantCulture, $"{required} {level}");
                    showPrestigeIndicator = true;
                    // Sent on each refresh that finds the level reached, not only when that
                    // changes, so listeners must accept repeats. The same goes for the inactive
                    // event below.
                    EventManager.TriggerEvent(GameEvents.PrestigeButtonActive);
                }
                else
                {
                    SetColor(row.buttonText, Dimmed);
                    SetInteractable(row.button, false);
                    row.buttonText?.SetText(CultureInfo.InvariantCulture, $"{LockIcon}{required} {level}");
                    EventManager.TriggerEvent(GameEvents.PrestigeButtonInActive);
                }
            }
            else if (row.videoUpgrade || row.diamondValueUpgrade)
            {
                // Without a UIManager the player counts as having 0 diamonds. A cost of 1.5K is
                // compared as 1500, so 1499 diamonds leave the button off.
                var affordable = (ui?.GetDiamonds() ?? 0) >= Upgrade.WholeNumber(cost);
                SetInteractable(row.button, affordable);
                SetColor(row.videoIconText, affordable ? Color.White : Dimmed);
                SetColor(row.diamondCostText, affordable ? Color.White : Dimmed);
            }
            else if (!CanPay(cost))
            {
                // A card offering a video is not dimmed, because its button has to stay usable
                // without the money.
                if (!row.videoCanBeShown) SetCardGroup(card, 0.5f, false);
            }
            else
            {
                SetCardGroup(card, 1f, true);
                // Payable rows past CriticalDamageRow light up too but are not counted, so the
                // indicator can stay off while a later card can be bought.
                if (i <= CriticalDamageRow && row.standardUpgrade)
                {
                    ui?.addAvailableUpgradeNumber(1);
                    showUpgradeIndicator = true;
                }
            }
        }
        ui?.turnUpgradeIndicator(showUpgradeIndicator);
        ui?.turnPrestigeIndicator(showPrestigeIndicator);
        ui?.setupIndicatorNumber();
    }

    // Prices asked at each coin are worked out in kept values: one for the refresh's row at hand, one for the
    // checks that the refresh's events may set off meanwhile.
    private readonly BigValue _cost = new();
    /// <summary>
    /// Overwritten by both CanPayFor and PrestigeLevelReached: use the result at once and keep no
    /// reference to it across another check.
    /// </summary>
    private readonly BigValue _checkedCost = new();
    private readonly BigValue _checkedAmount = new();

    private bool CanPayFor(Upgrade row)
    {
        row.CostInto(_checkedCost);
        return CanPay(_checkedCost);
    }

    /// <summary>
    /// Matches exact levels only: level 4 gives null, not "prestige_3". The refresh asks each time,
    /// so the same id is reported again for as long as the row stays at that level.
    /// </summary>
    private static string? PrestigeAchievement(int level) => level switch
    {
        1 => "prestige_1",
        3 => "prestige_3",
        5 => "prestige_5",
        _ => null,
    };

    /// <summary>No card (a table without its window) never blocks a purchase.</summary>
    private bool IsCardButtonInteractable(int upgradeID)
    {
        // The parts are looked up first because the card may not have been written yet. A card
        // without a button does not block the purchase either.
        var card = CardOf(upgradeID);
        if (card is null) return true;
        FindCardParts(upgrades[upgradeID], card);
        return upgrades[upgradeID].button?.IsInteractable ?? true;
    }

    /// <summary>
    /// Applies the first look that fits: capped, prestige, standard with a video on offer, standard
    /// with a coin price, and a diamond price for the rest. A row can move from one look to
    /// another, so each branch also switches off price parts that an earlier look may have left on.
    /// </summary>
    private void WriteCardState(Upgrade row, BigValue cost, GameObject card)
    {
        if (row.IsAtCap)
        {
            SetActive(row.videoIconText, false);
            SetActive(row.diamondCostText, false);
            if (row.standardUpgrade) SetActive(row.amountText, true);
            // MAX goes where the row's price normally stands. For diamond rows that is the label
            // switched off just above, so it is switched on again.
            if (row.diamondValueUpgrade)
            {
                SetActive(row.buttonText, false);
                SetActive(row.diamondCostText, true);
                SetText(row.diamondCostText, Localisation.Translate("POPUP_UPGRADES/MAX"));
            }
            else if (row.buttonText is { } maxLabel)
            {
                maxLabel.Text = Localisation.Translate("POPUP_UPGRADES/MAX");
                maxLabel.Color = MaxMarkColor;
                maxLabel.FontSizeMax = 45f;
            }
            row.maxedOut = true;
            // Full opacity has to be set here: updateUpgradeButtons skips capped rows, so a card
            // dimmed earlier would stay dim.
            SetCardGroup(card, 1f, null);
            SetText(row.description, "");
            if (row.milestoneSlider is { } slider) slider.GameObject.SetActive(false);
            // Only the image is disabled, not its object: the label is a child of that object and
            // would vanish with it, taking MAX along.
            if (row.buttonText?.GameObject.Transform.Parent?.GameObject.GetComponent<Image>() is { } background) background.Enabled = false;
            SetInteractable(row.button, false);
            return;
        }
        if (row.prestigeUpgrade)
        {
            SetActive(row.buttonText, true);
            // Written with the lock whatever the player's level; updateUpgradeButtons then sets
            // the final text, colour and button state.
            SetText(row.buttonText, LockIcon + cost.GetString() + " " + Localisation.Translate("POPUP_UPGRADES/LEVEL"));
            SetActive(row.diamondCostText, false);
            SetActive(row.videoIconText, false);
        }
        else if (row.standardUpgrade && row.videoCanBeShown)
        {
            SetInteractable(row.button, true);
            SetActive(row.buttonText, false);
            SetActive(row.videoIconText, true);
            SetActive(row.descriptionLevel, false);
            if (row.button is { } button) button.Colors = rewardedVideoBlockColor;
            SetActive(row.diamondCostText, false);
        }
        else if (row.standardUpgrade)
        {
            SetActive(row.buttonText, true);
            SetText(row.buttonText, CoinIcon + HudNumbers.Amount(cost));
            SetActive(row.videoIconText, false);
            SetActive(row.descriptionLevel, true);
            if (row.button is { } button) button.Colors = originalBlockOfColors;
            SetActive(row.diamondCostText, false);
        }
        else
        {
            SetActive(row.buttonText, false);
            if (row.skipOpponentBoostAmount > 0 && row.description is { } skip)
            {
                skip.AutoSize = false;
                skip.WordWrap = false;
                skip.Margin = new Vector4(0f, 5f, 0f, 5f);
                // At its card's own largest size: these cards are laid out larger than the 20 this text was sized
                // for, where it printed at two thirds of the other descriptions.
                skip.FontSize = skip.FontSizeMax;
                skip.Text = "<margin-right=1em>skip " + row.skipOpponentBoostAmount.ToString(CultureInfo.InvariantCulture) + " enemies</margin>";
            }
            SetActive(row.videoIconText, false);
            SetActive(row.diamondCostText, true);
            SetText(row.diamondCostText, DiamondIcon + cost.GetString());
        }
    }

    /// <summary>
    /// A row's own text wins; otherwise the gain of the next level is shown. Both amounts count
    /// milestones on the current level, so a milestone that the next level would complete is not
    /// part of the gain.
    /// </summary>
    private static string DescriptionOf(Upgrade row)
    {
        if (row.desc.Length > 0) return "<margin-right=1em>" + Utilss.AddSpacing(row.desc) + "</margin>";
        var next = row.GetAmount(row.currentLevel + 1);
        var now = row.GetAmount(row.currentLevel);
        // GetAmount returns a new value on each call, so `next` can be turned into the difference
        // in place: 12 against 10 leaves 2.
        next.Add(-now.value, now.unit);
        if (row.offline_earning_upgrade) return "<color=#069809>(+" + HoursText(next.value) + "h)";
        // Plus signs in the scheme are dropped because the lines below add their own: "+[value]%"
        // with a gain of 5 becomes "5%", then "(+5%)".
        var increase = row.scheme.Replace("[value]", next.GetString(), StringComparison.Ordinal).Replace("+", "", StringComparison.Ordinal);
        return row.prestigeUpgrade ? "+" + increase : "<color=#069809>(+" + increase + ")";
    }

    private static string AmountTextOf(Upgrade row, BigValue amount)
    {
        // Reads the mantissa alone, which equals the hours as long as the amount's unit is Units.
        if (row.offline_earning_upgrade) return HoursText(amount.value) + "h";
        if (row.diamondValueUpgrade && row.skipOpponentBoostAmount > 0)
        {
            // Takes the duration from the row's main amount, not from `amount`. Whole days only
            // from 24 hours on: 12 gives "12hrs", 47 gives "1day", 60 gives "2days".
            var hours = (int)row.mainAmount.value;
            if (hours < 24) return hours.ToString(CultureInfo.InvariantCulture) + "hrs";
            return (hours / 24).ToString(CultureInfo.InvariantCulture) + (hours < 48 ? "day" : "days");
        }
        return row.scheme.Replace("[value]", amount.GetString(), StringComparison.Ordinal);
    }

    /// <summary>Hours as "h:mm": 2.5 hours read 2:30.</summary>
    public static string HoursText(float hours)
    {
        // Cut to whole seconds, then to whole minutes, never rounded up: 1.999 hours is 7196 s and
        // reads 1:59. Hours do not wrap at a day, so 30 reads 30:00.
        var seconds = (long)(hours * 3600f);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 3600, seconds % 3600 / 60);
    }

    private void PulseBuyButton(int upgradeID)
    {
        if (upgrades[upgradeID].button is not { } button) return;
        // The row index in the id lets several buttons pulse at once, while the Kill stops two
        // sequences from scaling the same button after quick presses.
        var id = "buttonUpgradeSequence" + upgradeID.ToString(CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id)
            .Append(button.Transform.ScaleTo(1.025f, openingDur).SetEase(Ease.OutElastic, openingAmpl, openingPeriod))
            .Append(button.Transform.ScaleTo(1f, closingDur).SetEase(Ease.OutElastic, closingAmpl, closngPeriod));
    }

    private void BlinkAmount(int upgradeID)
    {
        if (upgrades[upgradeID].amountText is not { } amount) return;
        var id = "blinkUpgradeSequence" + upgradeID.ToString(CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        // The blink ends on the colour the label has at this moment rather than on a fixed one,
        // since boosted and normal amounts differ.
        var before = amount.Color;
        // Each Join runs alongside the Append before it: 0.25 s of growing and tinting, then 0.5 s
        // of shrinking and fading back.
        Tweens.Sequence().SetId(id)
            .Append(amount.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.25f).SetEase(Ease.OutElastic, 4f, 0.3f))
            .Join(amount.ColorTo(BlinkColor, 0.25f))
            .Append(amount.Transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutElastic, 4f, 0.3f))
            .Join(amount.ColorTo(before, 0.5f));
    }

    /// <summary>
    /// Checks the upper bound only; the index must not be negative.
    /// </summary>
    private GameObject? CardOf(int upgradeID) => upgradeID < upgradeWindows.Length ? upgradeWindows[upgradeID] : null;

    /// <summary>
    /// Fills only the fields that are still null, so repeated calls are cheap once the parts are
    /// found. A stored part stays bound to the card it was first found on, even if `upgradeWindows`
    /// is rebuilt.
    /// </summary>
    private static void FindCardParts(Upgrade row, GameObject card)
    {
        row.title ??= Part<Label>(card, "Title");
        row.amountText ??= Part<Label>(card, "Amount");
        row.description ??= Part<Label>(card, "Description");
        row.descriptionLevel ??= Part<Label>(card, "LevelDesc");
        row.milestoneSlider ??= Part<Slider>(card, "Slider");
        row.buttonText ??= Part<Label>(card, "Text");
        row.diamondCostText ??= Part<Label>(card, "diamondCostShop");
        row.videoIconText ??= Part<Label>(card, "video_Icon");
        row.button ??= Part<Button>(card, "Button");
    }

    /// <summary>
    /// Looks only at the first object of that name, so names must be unique within a card. Null
    /// when the object or its component is missing, which is why the setters below accept null.
    /// </summary>
    private static T? Part<T>(GameObject card, string name) where T : class => getChildGameObject(card, name)?.GetComponent<T>();

    // The card's first child carries the group that dims the whole card; null leaves its interactable flag alone.
    private static void SetCardGroup(GameObject? card, float alpha, bool? interactable)
    {
        if (card is null || card.Transform.ChildCount == 0) return;
        if (card.Transform.GetChild(0).GameObject.GetComponent<Group>() is not { } group) return;
        group.Alpha = alpha;
        if (interactable is { } flag) group.Interactable = flag;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void SetColor(Label? label, Color color)
    {
        if (label is not null) label.Color = color;
    }

    private static void SetActive(Component? part, bool active) => part?.GameObject.SetActive(active);

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }
}
