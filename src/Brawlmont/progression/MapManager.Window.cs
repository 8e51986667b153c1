/*
 * Draws the list of arenas and plays the timed unlock that ends by moving the game to a new one.
 * FindWindows fills mapsWindows, whose index is the arena id, so until it has run RowObject finds
 * nothing and no row is drawn. updatemapButtons reads the stored active arena, has DrawRow paint
 * each row as active, locked or reached, then sizes the list from the count DrawRow keeps. For an
 * unlock, control passes from mapsSnapToActiveElement(false) to unlockNewMapAnimation and then to
 * SwitchToNewMap, each started by a callback of the sequence before it.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The maps window: reached, active and locked rows, the scroll to a row and the unlock animation.</summary>
public partial class MapManager
{
    public const string SnapSequenceId = "changeToMapSequence";
    public const string UnlockSequenceId = "unlocknNewMapSequence";
    public const string BlinkSequenceId = "unlockNewMapImageBlinkSequence";

    /// <summary>Seconds from the scroll to the new arena: 0.1 s and 1.2 s of scroll, then 0.8 s, 0.25 s and 1.8 s of animation.</summary>
    public const float UnlockDelayAfterSnap = 4.15f;

    /// <summary>
    /// Rich-text prefix of the locked label: the icon at double size, then a line break that puts
    /// the count of champions still needed beneath it.
    /// </summary>
    private const string LockIcon = "<size=200%><sprite=\"spritesheet_test\" index=3 tint></size>\n";

    private static readonly Color RowColor = Color.FromBytes(248, 177, 0);
    /// <summary>
    /// DrawRow paints RowColor first and this over it for the active and reached rows, so only
    /// locked rows keep RowColor.
    /// </summary>
    private static readonly Color ReachedRowColor = Color.FromBytes(251, 206, 0);
    private static readonly Color Silhouette = Color.FromBytes(0, 0, 0, 125);

    /// <summary>One row object per arena in table order, then the information row "Info_row".</summary>
    public Transform? mapsContent;
    public ScrollView? mapsScroll;
    /// <summary>
    /// Indexed by arena id. An entry is null where no row object stands, so readers go through
    /// RowObject or check for null.
    /// </summary>
    public GameObject?[] mapsWindows = [];
    /// <summary>
    /// Counts the rows DrawRow has drawn, locked ones included, not just the reached ones;
    /// setupmapsScrollHeight turns it into the list's height.
    /// </summary>
    public int howManyAreActive;

    /// <summary>Rows whose click is bound: each row's button is bound once.</summary>
    private readonly HashSet<int> _boundRows = [];

    public void FindWindows()
    {
        if (mapsContent is null) return;
        // The last child is left out as the information row, so 6 children give 5 slots; Math.Max
        // keeps empty content from asking for a length of -1.
        var rows = new GameObject?[Math.Max(mapsContent.ChildCount - 1, 0)];
        for (var i = 0; i < rows.Length; i++)
        {
            var child = mapsContent.GetChild(i).GameObject;
            // An information row met before the end leaves a null slot instead of being skipped,
            // so later rows keep the index that matches their arena id.
            rows[i] = child.Name == "Info_row" ? null : child;
        }
        mapsWindows = rows;
    }

    /// <summary>Draws every row and evaluates the active one, which sets the money multiplier.</summary>
    public void updatemapButtons()
    {
        if (maps.Length == 0) return;
        // Reset here because DrawRow adds to it; without this the list would grow taller at each
        // redraw. The active number must also be set before the loop, as DrawRow compares against
        // it.
        howManyAreActive = 0;
        activemapNumber = StoredActiveMap();
        for (var i = 0; i < maps.Length; i++) DrawRow(i);
        setupmapsScrollHeight();
    }

    /// <summary>Scrolls to the active row; with false, to the next one, which then unlocks.</summary>
    public void mapsSnapToActiveElement(bool flag)
    {
        Tweens.Kill(SnapSequenceId);
        var target = activemapNumber;
        if (!flag && activemapNumber < maps.Length) target = activemapNumber + 1;
        // With 5 row slots and arena 4 active, the next target would be 5, past the list, so
        // LastMapId is used instead.
        if (target >= mapsWindows.Length) target = LastMapId;
        if (!flag)
        {
            // The lock text goes before the scroll starts, so the row arrives without it; the row
            // above the target is dimmed to half at the same moment.
            if (RowObject(target) is { } row) getChildGameObject(row, "LockerLabel")?.SetActive(false);
            SetRowAlpha(target - 1, 0.5f);
        }
        var sequence = Tweens.Sequence().SetId(SnapSequenceId)
            .AppendInterval(0.1f)
            .AppendCallback(() => CentreOn(target))
            .AppendInterval(1.2f);
        // Runs 1.3 s after the call, once the 0.1 s wait and the 1.2 s allowed for scrolling have
        // passed.
        if (!flag) sequence.AppendCallback(() => unlockNewMapAnimation(target));
    }

    /// <summary>The new arena's row flashes and settles, its profit is announced, and 2.85 s later the game moves there.</summary>
    public void unlockNewMapAnimation(int mapId)
    {
        blockButtonsDuringAnimation();
        var map = maps[mapId];
        var row = RowObject(mapId);
        // Fills the map's cached parts first, because the callbacks below read mainImage,
        // blinkImage and numberLabel from it.
        if (row is not null) FindRowParts(map, row);
        Tweens.Kill(UnlockSequenceId);
        var shape = Tweens.Sequence().SetId(UnlockSequenceId);
        if (row is not null)
        {
            var transform = row.Transform;
            shape.Append(transform.ScaleTo(new Vector3(0.75f, 0.75f, 1f), 0.8f))
                .Join(transform.LocalRotateTo(Rotations.FromEuler(0f, 0f, -8f), 0.8f))
                .AppendCallback(() =>
                {
                    SetRowAlpha(mapId, 1f);
                    SetRowBackground(row, ReachedRowColor);
                    if (map.mainImage is { } image) image.Color = Color.White;
                })
                .Append(transform.ScaleTo(Vector3.One, 0.15f).SetEase(Ease.OutElastic, 4f, 0.3f))
                .Join(transform.LocalRotateTo(System.Numerics.Quaternion.Identity, 0.15f).SetEase(Ease.OutElastic, 4f, 0.3f));
        }
        Tweens.Kill(BlinkSequenceId);
        // Runs beside the shape sequence and does not depend on the row, so the game still moves
        // on when no row was found. Its first 0.8 s match the shrink, so the flash starts just as
        // the row springs back.
        Tweens.Sequence().SetId(BlinkSequenceId)
            .AppendInterval(0.8f)
            .AppendCallback(() =>
            {
                if (map.blinkImage is { } blink)
                {
                    blink.GameObject.SetActive(true);
                    blink.Color = Color.White;
                    blink.FadeTo(0f, 0.25f);
                }
                SetText(map.numberLabel, NumberText(mapId));
            })
            .AppendInterval(0.25f)
            .AppendCallback(() =>
            {
                UIManager.instance?.setProfitInformation("<size=110%>" + Localisation.Translate("POPUP_MAPS/NEWMAP") + "\n" + ProfitText(map));
            })
            .AppendInterval(1.8f)
            .AppendCallback(SwitchToNewMap);
        Restart(UIManager.instance?.newMapParticles);
    }

    /// <summary>No row can be tapped while a new arena unlocks.</summary>
    public void blockButtonsDuringAnimation()
    {
        foreach (var row in mapsWindows)
        {
            // Buttons are only switched off here; DrawRow switches them on again for arena 0 and
            // for arenas with a level above 0.
            if (row is not null && getChildGameObject(row, "MapButton")?.GetComponent<Button>() is { } button) button.Interactable = false;
        }
    }

    /// <summary>The first object so named among the root and its descendants, switched-off ones included, depth first.</summary>
    public static GameObject? getChildGameObject(GameObject root, string name) => UpgradesManager.getChildGameObject(root, name);

    /// <summary>The list is as tall as the rows drawn, plus the information row.</summary>
    public void setupmapsScrollHeight()
    {
        if (mapsContent?.GameObject.GetComponent<UiRect>() is not { } content) return;
        // Needs the count from a finished draw: 5 rows drawn give 6 row heights.
        content.SizeDelta = content.SizeDelta with { Y = (howManyAreActive + 1) * ArenaRowsBuilder.RowHeight };
    }

    private void SwitchToNewMap()
    {
        var ui = UIManager.instance;
        var pooler = ObjectPooler.SharedInstance;
        ui?.hideSettings();
        ui?.newMapParticles?.SetActive(false);
        ui?.setInformation(Localisation.Translate("INFORMATION_BAR/NEWENEMYTYPE"));
        Restart(pooler?.confettiObjects);
        SfxManager.Instance?.playConfettiSound();
        if (pooler is not null)
        {
            pooler.stopOpponentsHitting = false;
            pooler.pauseBoostButtons = false;
        }
        ui?.swallowAllTouches(false);
        ui?.changeMap();
        GameManager.instance?.destroySKillCard();
        var fighting = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
        fighting?.createNextOpponent(true);
        Restart(ui?.rankingBeltParticles);
        // Read after createNextOpponent, so ranking and belt show the index as that call leaves
        // it, or 0 when there is no hero.
        var heroIndex = fighting?.heroIndex ?? 0;
        ui?.changeRankingTo(heroIndex);
        ui?.changeBeltTo(heroIndex);
        ObjectPooler.SharedInstance?.hero?.GetComponent<increaseArmsTest>()?.flashBody(0.1f);
    }

    private void DrawRow(int mapId)
    {
        var map = maps[mapId];
        var row = RowObject(mapId);
        var isActive = mapId == activemapNumber;
        if (row is not null)
        {
            FindRowParts(map, row);
            if ((map.currentLevel > 0 || mapId == 0) && map.button is { } button) button.Interactable = true;
            row.SetActive(true);
            howManyAreActive++;
            SetRowBackground(row, RowColor);
            if (map.descriptionProfit is { } profit)
            {
                // The first arena is the base the bonus is measured from, so the label's whole
                // parent is hidden rather than showing +0%.
                if (mapId == 0) profit.Transform.Parent?.GameObject.SetActive(false);
                else profit.Text = ProfitText(map);
            }
            SetText(map.numberLabel, NumberText(mapId));
        }
        if (isActive)
        {
            if (row is not null)
            {
                SetActive(map.checkerImage, false);
                SetActive(map.lockerLabel, false);
                SetRowAlpha(mapId, 1f);
                SetRowBackground(row, ReachedRowColor);
                if (map.mainImage is { } image) image.Color = Color.White;
            }
            // Outside the row check, so the active arena takes effect even when its row is
            // missing.
            EvaluateUpgrade(mapId);
        }
        else if (row is not null && mapId > StoredRanges.ActiveMap())
        {
            // An arena needing 10 champions with 7 beaten shows 3.
            var stillNeeded = howManyBossFor(mapId) - StoredRanges.BossesBeaten();
            SetText(map.lockerLabel, LockIcon + stillNeeded.ToString(CultureInfo.InvariantCulture) + " " + Localisation.Translate("POPUP_MAPS/BOSS"));
            SetActive(map.lockerLabel, true);
            SetRowAlpha(mapId, 0.5f);
            // Replaces the number and name written above, so a locked arena stays unnamed until it
            // is reached.
            SetText(map.numberLabel, "?");
            if (map.mainImage is { } image) image.Color = Silhouette;
            SetActive(map.checkerImage, false);
        }
        else if (row is not null)
        {
            SetActive(map.checkerImage, false);
            SetActive(map.lockerLabel, false);
            SetRowAlpha(mapId, 1f);
            SetRowBackground(row, ReachedRowColor);
        }
        // The order of the tests matters: a row is marked as bound only once its button exists.
        // After initialized is set, no further clicks are bound.
        if (!initialized && map.button is { } tap && _boundRows.Add(mapId)) tap.OnClick.AddListener(() => TryToBuyUpgrade(mapId));
    }

    private string NumberText(int mapId) => "#" + (mapId + 1).ToString(CultureInfo.InvariantCulture) + " " + Localisation.Translate(maps[mapId].name);

    private static string ProfitText(Map map) => Localisation.Translate("POPUP_MAPS/PROFITS") + " " + map.ProfitBonusText + "%";

    private GameObject? RowObject(int mapId) => mapId >= 0 && mapId < mapsWindows.Length ? mapsWindows[mapId] : null;

    private void CentreOn(int mapId)
    {
        if (RowObject(mapId)?.GetComponent<UiRect>() is { } row) mapsScroll?.GetComponent<scrollTestSnap>()?.SnapTo(row);
    }

    private void SetRowAlpha(int mapId, float alpha)
    {
        var row = RowObject(mapId);
        if (row is null || row.Transform.ChildCount == 0) return;
        // The Group is looked for on the row's first child only, so the order of children in the
        // row matters. An id outside the list, such as -1, changes nothing.
        if (row.Transform.GetChild(0).GameObject.GetComponent<Group>() is { } group) group.Alpha = alpha;
    }

    private static void SetRowBackground(GameObject row, Color color)
    {
        if (row.GetComponent<Image>() is { } background) background.Color = color;
    }

    private static void FindRowParts(Map map, GameObject row)
    {
        // A part once found stays with its Map, while one not found is searched for again at the
        // next call.
        map.buttonObject ??= getChildGameObject(row, "MapButton");
        map.button ??= map.buttonObject?.GetComponent<Button>();
        map.numberLabel ??= getChildGameObject(row, "NumberLabel")?.GetComponent<Label>();
        map.descriptionProfit ??= getChildGameObject(row, "Description_Profit")?.GetComponent<Label>();
        map.lockerLabel ??= getChildGameObject(row, "LockerLabel")?.GetComponent<Label>();
        map.checkerImage ??= getChildGameObject(row, "Checker_Image")?.GetComponent<Image>();
        map.mainImage ??= getChildGameObject(row, "Image")?.GetComponent<Image>();
        map.blinkImage ??= getChildGameObject(row, "newMapBlink")?.GetComponent<Image>();
    }

    private static void Restart(GameObject? effect)
    {
        if (effect is null) return;
        // Switched off first so that an effect still on from an earlier run goes through a fresh
        // start.
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void SetActive(Component? part, bool active) => part?.GameObject.SetActive(active);
}
