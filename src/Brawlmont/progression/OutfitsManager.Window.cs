/*
 * Draws the list of outfits and hats from the table rows and marks what can be bought. FindWindows
 * has to run first, because a table row without a row object is skipped. Each redraw,
 * updateOutfitButtons, clears the shared counts, flags and waiting lists, lets UpdateWindow refill
 * them row by row, and then uses the totals for the heads-up display event, the scroll height and
 * the tab pulses. A tab change sets the category, redraws and then scrolls to a waiting row. The
 * first draw, made before the manager is initialized, also binds the buy buttons.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The outfits window's two categories, outfits and hats: rows to buy, owned rows and the worn one.</summary>
public partial class OutfitsManager
{
    /// <summary>
    /// Used both to place the rows and to size the list, so the two stay in step.
    /// </summary>
    public const float RowHeight = 200f;
    private const string LockBadge = "<sprite=\"spritesheet_test\" index=3 tint>";

    private static readonly Color RowColor = Color.FromBytes(248, 177, 0);
    private static readonly Color WornRowColor = Color.FromBytes(255, 234, 0);
    private static readonly Color OwnedHireColor = Color.FromBytes(192, 138, 3);
    private static readonly Color WaitingHireColor = Color.FromBytes(255, 215, 115);

    public UiRect? outfitMenuLabel, hatMenuLabel;
    public GameObject? outfitsMenuIndicator, hatMenuIndicator;
    public GameObject?[] outfitsWindows = [];
    public Transform? outfitsContent;
    public ScrollView? outfitScroll;
    public bool atLeastOneHatWaiting, atLeastOneOutfitWaiting;
    /// <summary>
    /// Refilled in table order on each redraw, so the first entry is the one the window scrolls to.
    /// </summary>
    public List<Transform> waitingOutfits = [];
    public List<Transform> waitingHats = [];
    public bool outfitsAreEnabled = true;
    public int howManyAreActive;

    /// <summary>
    /// Ids whose button already has its listener; a second listener would run a purchase twice for
    /// one press.
    /// </summary>
    private readonly HashSet<int> _boundRows = [];
    /// <summary>
    /// Rows of the shown category placed so far in this redraw, which is also the slot number of
    /// the next one.
    /// </summary>
    private int _shownRows;

    /// <summary>One row object per table row, in order; the information row is never a row.</summary>
    public void FindWindows()
    {
        outfitsWindows = ItemWindowRows.Find(outfitsContent);
    }

    /// <summary>Redraws every row, stores unlocks from the hub, and marks the categories with something to buy.</summary>
    public void updateOutfitButtons()
    {
        howManyAreActive = 0;
        _shownRows = 0;
        atLeastOneHatWaiting = atLeastOneOutfitWaiting = false;
        // Cleared here and set again by DrawWaiting, so after the loop it tells whether some drawn
        // row can be bought. The event below only lights the button; TryToBuyUpgrade raises the
        // one that turns it off.
        if (UIManager.instance is { } ui) ui.theOutfitUpgradeAvailable = false;
        waitingOutfits.Clear();
        waitingHats.Clear();
        for (var i = 0; i < outfits.Length; i++) UpdateWindow(i, IsWorn(i));
        if (UIManager.instance is { theOutfitUpgradeAvailable: true }) EventManager.TriggerEvent(GameEvents.OutfitButtonActiveNotFromGlove);
        // Comes after the loop, because _shownRows is complete only then.
        setupOutfitsScrollHeight();
        blinkOneOfTheCategoryButton(atLeastOneHatWaiting, atLeastOneOutfitWaiting);
    }

    /// <summary>
    /// The hat test matters when no hat was ever put on: activeHatNumber is then still 0, and
    /// without the test row 0, an outfit, would look worn while outfit 3 is on.
    /// </summary>
    public bool IsWorn(int outfitId) => outfitId == activeOutfitNumber || (outfitId == activeHatNumber && outfits[outfitId].isItHat);

    /// <summary>The category tabs: outfits (true) or hats (false).</summary>
    public void changeToOutfits(bool enableOutfits)
    {
        // Set before the redraw, which reads it to choose the rows to show.
        outfitsAreEnabled = enableOutfits;
        updateOutfitButtons();
        outfitsSnapToActiveElement();
    }

    /// <summary>Centres the first row of the shown category that waits to be bought.</summary>
    public void outfitsSnapToActiveElement()
    {
        Tweens.Kill("changeToOutfitOrHatSequence");
        // The list is chosen when the delay ends, not when the call is made, so it follows the
        // latest tab and redraw. Killing the earlier sequence leaves one scroll after quick tab
        // changes.
        Tweens.Sequence().SetId("changeToOutfitOrHatSequence").AppendInterval(0.1f).AppendCallback(() =>
        {
            var waiting = outfitsAreEnabled ? waitingOutfits : waitingHats;
            if (waiting.Count > 0 && waiting[0].GameObject.GetComponent<UiRect>() is { } row) outfitScroll?.GameObject.GetComponent<scrollTestSnap>()?.SnapTo(row);
        });
    }

    /// <summary>
    /// Draws one row as locked, waiting to be bought, owned or worn. Rows of the hidden category go
    /// through the same steps, so their unlocks are stored and their tab can still pulse.
    /// </summary>
    public void UpdateWindow(int outfitId, bool worn)
    {
        var row = outfits[outfitId];
        if (RowObject(outfitId) is not { } rowObject) return;
        FindParts(row, rowObject);
        // True for an outfit on the outfits tab (true != false) and for a hat on the hats tab
        // (false != true).
        var shown = outfitsAreEnabled != row.isItHat;
        rowObject.SetActive(shown);
        howManyAreActive++;
        // The slot number grows only for shown rows, so hidden ones leave no gap: the first three
        // sit at -10, -210 and -410.
        if (shown && rowObject.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = -(_shownRows++) * RowHeight - 10f };
        if (row.numberLabel is not null) row.numberLabel.Text = "#" + outfitId.ToString(CultureInfo.InvariantCulture);
        SetImageColor(rowObject, RowColor);
        var pulseId = "buttonOutfitSequenceUnlock" + outfitId.ToString(CultureInfo.InvariantCulture);
        // Ends the endless pulse of the last draw, so redraws don't stack pulses and a row bought
        // since then stops pulsing.
        Tweens.Kill(pulseId, complete: true);
        if (row.title is not null) row.title.Text = Localisation.Translate(row.name);
        var badge = row.badgeHolder?.Transform;
        var badgeLabel = badge is { ChildCount: > 0 } ? badge.GetChild(0).GameObject : null;
        var wornMark = badge is { ChildCount: > 1 } ? badge.GetChild(1).GameObject : null;
        var hireImage = row.hireButton?.GameObject.GetComponent<Image>();
        if (!row.IsOwned)
        {
            badgeLabel?.SetActive(true);
            wornMark?.SetActive(false);
            // The achievement hub sets the unlock in memory and then asks for a redraw; this call
            // is what writes it to storage.
            SaveUpgrade(outfitId);
            // Meant for a row that can be bought; a locked row swaps it for the lock below.
            SetBadge(badgeLabel, "!");
            SetHireEnabled(row, hireImage, true);
            if (row.priceLabel is not null) row.priceLabel.Text = HudNumbers.CoinPrice(row.mainPrice);
            if (row.isUnlocked) DrawWaiting(row, outfitId, rowObject, hireImage, pulseId);
            else
            {
                SetBadge(badgeLabel, LockBadge);
                SetHireGroup(row, false, 0.5f);
            }
        }
        else
        {
            if (hireImage is not null) hireImage.Color = OwnedHireColor;
            badgeLabel?.SetActive(!worn);
            wornMark?.SetActive(worn);
            // The worn row's button is switched off, so it can't be pressed to wear the same row
            // again.
            SetHireEnabled(row, hireImage, !worn);
            if (worn)
            {
                SetImageColor(rowObject, WornRowColor);
                // EvaluateUpgrade changes only the active numbers in memory; the redraw stores
                // them here, and StoredOutfit and StoredHat read them at the next start.
                VeskPrefs.SetInt(row.isItHat ? "activeOutfitHat" : "activeOutfit", outfitId);
            }
            SetBadge(badgeLabel, "");
            if (row.priceLabel is not null) row.priceLabel.Text = worn ? "" : Localisation.Translate("POPUP_OUTFITS/WEAR");
            SetHireGroup(row, true, 1f);
        }
        if (row.description is not null) row.description.Text = Localisation.Translate(row.demandToUnlock);
        // Binding happens in the start step's redraw, before initialized is set. The set's Add
        // returns false for an id it already holds, so a repeated early draw adds nothing.
        if (!initialized && _boundRows.Add(outfitId)) row.hireButton?.OnClick.AddListener(() => TryToBuyUpgrade(outfitId));
    }

    /// <summary>
    /// Handles an unlocked row that isn't owned yet. Besides the look, it sets the flags and lists
    /// that updateOutfitButtons and the delayed scroll read afterwards.
    /// </summary>
    private void DrawWaiting(Outfit row, int outfitId, GameObject rowObject, Image? hireImage, string pulseId)
    {
        if (row.badgeHolder is { } holder)
        {
            Tweens.Sequence().SetId(pulseId).SetLoops(-1, LoopMode.Restart)
                .Append(holder.Transform.ScaleTo(1.25f, 0.15f).SetEase(Ease.OutElastic, 8f, 0.3f))
                .Append(holder.Transform.ScaleTo(1f, 0.1f).SetEase(Ease.OutElastic, 0f, 0f));
        }
        if (UIManager.instance is { } ui) ui.theOutfitUpgradeAvailable = true;
        SetHireGroup(row, true, 1f);
        if (hireImage is not null) hireImage.Color = WaitingHireColor;
        if (row.isItHat)
        {
            waitingHats.Add(rowObject.Transform);
            atLeastOneHatWaiting = true;
        }
        else
        {
            waitingOutfits.Add(rowObject.Transform);
            atLeastOneOutfitWaiting = true;
        }
    }

    /// <summary>The tabs' marks and pulses for a category with a row to buy.</summary>
    public void blinkOneOfTheCategoryButton(bool hatButton, bool outfitButton)
    {
        Blink(outfitButton, outfitsMenuIndicator, outfitMenuLabel, "outfitButtonSequenceUnlock", 0.75f, 1.025f, 0.75f);
        Blink(hatButton, hatMenuIndicator, hatMenuLabel, "hatButtonSequenceUnlock", 0.5f, 1f, 0.25f);
    }

    /// <summary>
    /// Runs on each redraw, so the old pulse is killed and the scale set back to one before a new
    /// loop starts; a tab with nothing to buy therefore rests at normal size. The indicator is
    /// switched even when there is no label to pulse. One loop lasts upTime plus settleTime: 1.5
    /// seconds for outfits, 0.75 for hats.
    /// </summary>
    private static void Blink(bool on, GameObject? indicator, UiRect? label, string id, float upTime, float settle, float settleTime)
    {
        Tweens.Kill(id);
        indicator?.SetActive(on);
        if (label is null) return;
        label.Transform.LocalScale = Vector3.One;
        if (!on) return;
        Tweens.Sequence().SetId(id).SetLoops(-1, LoopMode.Restart)
            .Append(label.Transform.ScaleTo(1.25f, upTime).SetEase(Ease.OutElastic, 5f, 1.5f))
            .Append(label.Transform.ScaleTo(settle, settleTime).SetEase(Ease.OutElastic, 1f, 0.3f))
            .OnKill(() => label.Transform.LocalScale = Vector3.One);
    }

    /// <summary>The list is as tall as the rows of the shown category, plus the information row.</summary>
    public void setupOutfitsScrollHeight()
    {
        ItemWindowRows.Fit(outfitsContent, _shownRows, RowHeight);
    }

    /// <summary>The first object so named among the root and its descendants, switched-off ones included, depth first.</summary>
    public static GameObject? getChildGameObject(GameObject root, string name) => UpgradesManager.getChildGameObject(root, name);

    /// <summary>A short pulse of a bought or worn row.</summary>
    public static void PulseRow(Transform row, string id)
    {
        // TryToBuyUpgrade passes the same id for whichever row is pressed, so a new pulse replaces
        // the one still running.
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id)
            .Append(row.ScaleTo(1.05f, 0.15f).SetEase(Ease.OutElastic, 8f, 0.3f))
            .Append(row.ScaleTo(1f, 0.1f).SetEase(Ease.OutElastic, 0f, 0f));
    }

    private GameObject? RowObject(int outfitId) => ItemWindowRows.At(outfitsWindows, outfitId);

    /// <summary>
    /// Parts already found are kept on the table row; one that is missing stays null and is looked
    /// for again at the next redraw, which is why the drawing code checks each for null. The button
    /// and its badge holder differ in name only by the last underscore.
    /// </summary>
    private static void FindParts(Outfit row, GameObject rowObject)
    {
        row.hireButton ??= getChildGameObject(rowObject, "Hire_Button")?.GetComponent<Button>();
        row.badgeHolder ??= getChildGameObject(rowObject, "Hire_Button_");
        row.title ??= getChildGameObject(rowObject, "Name_Outfit")?.GetComponent<Label>();
        row.description ??= getChildGameObject(rowObject, "Description")?.GetComponent<Label>();
        row.numberLabel ??= getChildGameObject(rowObject, "NumberLabel")?.GetComponent<Label>();
        row.priceLabel ??= getChildGameObject(rowObject, "Price")?.GetComponent<Label>();
    }

    // The badge's disc shows only with something on it.
    private static void SetBadge(GameObject? badge, string text)
    {
        if (badge?.GetComponent<Label>() is { } label) label.Text = text;
        if (badge?.GetComponent<Image>() is { } disc) disc.Enabled = text.Length > 0;
    }

    /// <summary>
    /// Switches the button and its picture off altogether, while SetHireGroup leaves them on and
    /// changes whether the group reacts and how faint it looks.
    /// </summary>
    private static void SetHireEnabled(Outfit row, Image? hireImage, bool on)
    {
        if (hireImage is not null) hireImage.Enabled = on;
        if (row.hireButton is not null) row.hireButton.Enabled = on;
    }

    private static void SetHireGroup(Outfit row, bool interactable, float alpha)
    {
        if (row.hireButton?.GameObject.GetComponent<Group>() is not { } group) return;
        group.Interactable = interactable;
        group.Alpha = alpha;
    }

    private static void SetImageColor(GameObject target, Color color)
    {
        if (target.GetComponent<Image>() is { } image) image.Color = color;
    }
}
