/*
 * Draws one row per coach from the coach's level, its price and the player's diamonds, and wires
 * the row's buttons to the purchase methods. updateCoachButtons is the way in: it restarts the row
 * count, runs UpdateWindow for each coach and then sizes the list from that count. UpdateWindow
 * finds the row's parts by child name, keeps them on the Coach and draws the locked or the hired
 * state. FindWindows has to run first, since rows are looked up in coachesWindows, and listeners
 * are attached only until OnStart sets initialized.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The coaches window's rows: locked coaches waiting for the random hire, hired ones with their raise.</summary>
public partial class CoachManager
{
    public const float RowHeight = 230f;
    private const string LockIcon = " <size=200%><sprite=\"spritesheet_test\" index=3 tint></size>\n";

    private static readonly Color PriceRed = Color.FromBytes(255, 13, 0);
    private static readonly Color PriceGreen = Color.FromBytes(30, 230, 40);

    public GameObject?[] coachesWindows = [];
    public Transform? coachesContent;

    /// <summary>One picture per coach in reverse table order; the first child of each is hidden once that coach is hired.</summary>
    public GameObject? coachesGraphics;
    /// <summary>
    /// Rows drawn in the current pass. UpdateWindow adds one per row, so the count holds only after
    /// updateCoachButtons has restarted it and gone through the table.
    /// </summary>
    public int howManyAreActive;

    /// <summary>
    /// Rows that already have their listeners. Without it, a second refresh before initialized is
    /// set would add them again, and one press on yes could raise the coach twice.
    /// </summary>
    private readonly HashSet<int> _boundRows = [];

    public void FindWindows()
    {
        coachesWindows = ItemWindowRows.Find(coachesContent);
    }

    /// <summary>Refreshes every row in table order, then the list height.</summary>
    public void updateCoachButtons()
    {
        howManyAreActive = 0;
        for (var n = 0; n < coaches.Length; n++) UpdateWindow(n);
        setupCoachesScrollHeight();
    }

    /// <summary>
    /// Draws coach n at its present level. A coach with no row object is skipped and not counted.
    /// Called on its own it adds to howManyAreActive again, so a refresh of the list goes through
    /// updateCoachButtons.
    /// </summary>
    public void UpdateWindow(int n)
    {
        var coach = coaches[n];
        if (RowObject(n) is not { } row) return;
        FindParts(coach, row);
        row.SetActive(true);
        howManyAreActive++;
        var level = coach.currentLevel;
        var price = coach.GetCost();
        var amount = coach.GetAmount(level);
        if (coach.title is not null) coach.title.Text = Localisation.Translate(coach.name);
        if (coach.levelLabel is not null) coach.levelLabel.Text = "L" + level.ToString(CultureInfo.InvariantCulture);
        var priceLabel = coach.button2?.Transform is { ChildCount: > 0 } plate ? plate.GetChild(0).GameObject.GetComponent<Label>() : null;
        var group = coach.button?.GameObject.GetComponent<Group>();
        // Without a UIManager the player counts as having 0 diamonds, so a hired coach with a
        // price above 0 is drawn as unaffordable.
        var diamonds = UIManager.instance?.GetDiamonds() ?? 0;
        if (level < 1)
        {
            // A locked coach previews its first step: the amount at its present level plus one
            // amountAdd.
            amount.Add(coach.amountAdd.value, coach.amountAdd.unit);
            if (priceLabel is not null)
            {
                priceLabel.Color = Color.White;
                priceLabel.Text = LockIcon;
            }
            if (coach.levelSlider is not null) coach.levelSlider.Value = 0f;
            if (coach.description is not null) coach.description.Text = "+" + AmountText(n, amount) + coach.scheme + " " + Localisation.Translate(coach.desc);
            // TryToBuyUpgrade checks the diamonds, not the level, so this disabled group is what
            // keeps a locked coach's row from opening the confirmation.
            SetGroup(group, false, 0.5f);
        }
        else
        {
            // The share of the price already held: 30 diamonds towards 40 give 0.75. A price of 0
            // skips the division and shows a full bar.
            if (coach.levelSlider is not null) coach.levelSlider.Value = price > 0 ? (float)diamonds / price : 1f;
            var priceText = price.ToString(CultureInfo.InvariantCulture);
            if (priceLabel is not null)
            {
                priceLabel.FontSizeMax = 36f;
                priceLabel.Text = "<sprite=\"spritesheet_test\" index=5><size=110%>" + priceText + "</size>";
            }
            if (coach.description is not null)
            {
                // The bracketed figure is amountAdd as the table gives it, not the difference
                // between two GetAmount results.
                coach.description.Text = "+" + AmountText(n, amount) + coach.scheme + " " + Localisation.Translate(coach.desc)
                    + " <color=#069809>(+" + AmountText(n, coach.amountAdd) + coach.scheme + ")</color>";
            }
            HidePicture(n);
            coach.heroImageCanvasGroup ??= getChildGameObject(row, "Image")?.GetComponent<Group>();
            if (coach.heroImageCanvasGroup is not null) coach.heroImageCanvasGroup.IgnoreParentGroups = true;
            if (diamonds < price)
            {
                if (priceLabel is not null)
                {
                    priceLabel.Color = PriceRed;
                    priceLabel.Text = "<sprite=\"spritesheet_test\" index=5 tint><size=110%>" + priceText + "</size>";
                }
                SetGroup(group, false, 0.5f);
            }
            else
            {
                SetGroup(group, true, 1f);
                if (priceLabel is not null) priceLabel.Color = PriceGreen;
            }
        }
        // OnStart makes its pass while initialized is still false, and that pass binds the rows.
        // FindParts must have run by now, because Bind attaches to coach.button.
        if (!initialized && _boundRows.Add(n)) Bind(coach, row, n);
    }

    /// <summary>An amount as shown: hours and minutes for the offline-time coach, the big-number text otherwise.</summary>
    public static string AmountText(int n, BigValue amount)
    {
        if (n != 0) return amount.GetString();
        // The value is taken as hours and the unit is not read: 2.5 gives 9000 s and "2:30".
        // TotalHours keeps whole days in the hours, so 26 gives "26:00" and not "2:00".
        var span = TimeSpan.FromSeconds(amount.value * 3600.0);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)span.TotalHours, span.Minutes);
    }

    /// <summary>The list's height follows the rows shown; the coach pictures show once two rows do.</summary>
    public void setupCoachesScrollHeight()
    {
        if (howManyAreActive > 1) coachesGraphics?.SetActive(true);
        ItemWindowRows.Fit(coachesContent, howManyAreActive, RowHeight);
    }

    /// <summary>Scrolls the list (the content's parent) so the row is centred.</summary>
    public void coachSnapToElement(Transform row)
    {
        var scroll = coachesContent?.Parent;
        if (row.GameObject.GetComponent<UiRect>() is { } target) scroll?.GameObject.GetComponent<scrollTestSnap>()?.SnapTo(target);
    }

    public static GameObject? getChildGameObject(GameObject root, string name) => UpgradesManager.getChildGameObject(root, name);

    private GameObject? RowObject(int n) => ItemWindowRows.At(coachesWindows, n);

    private void HidePicture(int n)
    {
        if (coachesGraphics?.Transform is not { } pictures) return;
        // Turns table order into child order: with 10 coaches, n = 0 is child 9 and n = 9 is child
        // 0. An index with no picture, or a picture with no child, is left alone.
        var index = coaches.Length - 1 - n;
        if (index < 0 || index >= pictures.ChildCount || pictures.GetChild(index).ChildCount == 0) return;
        pictures.GetChild(index).GetChild(0).GameObject.SetActive(false);
    }

    private void Bind(Coach coach, GameObject row, int n)
    {
        coach.buttonYesConfirm ??= getChildGameObject(row, "Confirm_Yes_Button")?.GetComponent<Button>();
        coach.buttonNoConfirm ??= getChildGameObject(row, "Confirm_No_Button")?.GetComponent<Button>();
        // The listeners hold the index n, not the coach, so the table's order must not change once
        // rows are bound.
        coach.button?.OnClick.AddListener(() => TryToBuyUpgrade(n));
        coach.buttonYesConfirm?.OnClick.AddListener(() => confirmDiamondCoachUpgrade(n));
        coach.buttonNoConfirm?.OnClick.AddListener(() => refuseDiamondCoachUpgrade(n));
    }

    private static void FindParts(Coach coach, GameObject row)
    {
        // A part once found is kept; a name not found stays null and is searched for again at the
        // next refresh.
        coach.button ??= getChildGameObject(row, "Hire_Button")?.GetComponent<Button>();
        coach.button2 ??= getChildGameObject(row, "Hire_Button_")?.GetComponent<Button>();
        coach.title ??= getChildGameObject(row, "Name_Couch")?.GetComponent<Label>();
        coach.levelLabel ??= getChildGameObject(row, "LevelDesc")?.GetComponent<Label>();
        coach.description ??= getChildGameObject(row, "Description")?.GetComponent<Label>();
        coach.levelSlider ??= getChildGameObject(row, "Slider")?.GetComponent<Slider>();
        coach.confirmWindow ??= getChildGameObject(row, "Confirm_Button");
    }

    private static void SetGroup(Group? group, bool interactable, float alpha)
    {
        if (group is null) return;
        group.Interactable = interactable;
        group.Alpha = alpha;
    }
}
