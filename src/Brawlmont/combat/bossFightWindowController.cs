using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The pre-fight boss window and the two boss tables: the champion of each arena and the regular
/// bosses in between, with the per-arena boss factors the boss spawn reads.
/// </summary>
public class bossFightWindowController : Component
{
    /// <summary>A champion: the boss whose defeat opens the next arena.</summary>
    public sealed class ChampBoss
    {
        public string name = "";
        public int sortID;
        public string popUpWindowName = "";
        public string rank = "";
        public int winFights;
        public int loseFights;
        public int koWins;
        public int age;
        public int weight;
        public string whereIsFrom = "";
        public string specialSkillName = "";
        public string bossSprite = "";
        /// <summary>Code name of the move this champion fires and gives when beaten (data/moves.json).</summary>
        public string specialMove = "";
    }

    public sealed class RegularBoss
    {
        public string name = "";
        public string popUpWindowName = "";
        public int rank;
        public int age;
        public int weight;
        public string whereIsFrom = "";
        public string regularBossSprite = "";
    }

    public static bossFightWindowController? instance;

    public Label? bossName, fightTitle, rankLabel, detailedInfoLabel, coinRewardLabel, diamondRewardLabel;
    public Image? mainBossImage;
    public GameObject? skillRewardNotification, mapRewardNotification;
    public GameObject? skillRewardNotificationFromRewardWindow, mapRewardNotificationFromRewardWindow;
    public float[] champBossesHealthMultiplier_A = [];
    public float[] champBossesHealthMultiplier_B = [];
    public float[] champBossesDamageMultiplier_A = [];
    public ChampBoss[] bosses = [];
    public RegularBoss[] regularBosses = [];

    protected override void OnSetUp() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static int ActiveMap => StoredRanges.ActiveMap();

    private ChampBoss ActiveChampion => bosses[Math.Clamp(ActiveMap, 0, bosses.Length - 1)];

    public bool isThereAnyNonBeatenBoss() => SpecialMovesManager.DEBUG_MODE || ActiveMap < bosses.Length;

    public SpecialMove2? getActiveBossSpecialMove() =>
        bosses.Length == 0 ? null : SpecialMovesManager.instance?.getMoveByCodeName(ActiveChampion.specialMove);

    public string nameOfActiveBoss() => bosses.Length == 0 ? "" : ActiveChampion.name;

    public string nameOfLastGrovakBoss() => bosses.Length == 0 ? "" : bosses[^1].name;

    /// <summary>Sorts the champions by sort key, equal keys keeping their order.</summary>
    public void sortTable() => bosses = bosses.OrderBy(b => b.sortID).ToArray();

    /// <summary>True when the coming boss is the arena's champion (the same rule as the boss spawn).</summary>
    public bool ComingBossIsChampion()
    {
        if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) return true;
        var bossesBeaten = StoredRanges.BossesBeaten();
        return (MapManager.instance?.whenNextMap() ?? -1) == bossesBeaten + 1 && isThereAnyNonBeatenBoss();
    }

    /// <summary>The factor of a per-arena table for the active arena; an arena past the table takes its last entry.</summary>
    public static float ArenaFactor(float[] table, string tableName)
    {
        if (table.Length == 0)
        {
            Log.Debug(tableName + " is empty: factor 1");
            return 1f;
        }
        var arena = MapManager.instance?.getActiveMapNumber() ?? ActiveMap;
        if (arena >= 0 && arena < table.Length) return table[arena];
        Log.Debug($"{tableName} has no entry for arena {arena}: the nearest is used");
        return table[Math.Clamp(arena, 0, table.Length - 1)];
    }

    public void refreshBossFightWindow()
    {
        if (ComingBossIsChampion() && bosses.Length > 0) ShowChampion();
        else if (regularBosses.Length > 0) ShowRegular();
    }

    private void ShowChampion()
    {
        var boss = ActiveChampion;
        // The badge shows the move of the champion about to be fought, not of one fought before.
        var move = CharacterEffects.currentBossSpecialMove2 = getActiveBossSpecialMove();
        if (move is not null && !move.getUnlockedBool())
        {
            ShowBadge(skillRewardNotification, true, 0, move.moveIcon);
            ShowBadge(skillRewardNotificationFromRewardWindow, true, 1, move.moveIcon);
        }
        mapRewardNotification?.SetActive(true);
        mapRewardNotificationFromRewardWindow?.SetActive(true);
        SetText(bossName, Localisation.Translate(boss.popUpWindowName));
        if (mainBossImage is not null)
        {
            mainBossImage.GameObject.SetActive(true);
            ShowPicture(boss.bossSprite);
        }
        SetText(fightTitle, Localisation.Translate("POPUP_BOSS/CHAMPFIGHT"));
        SetText(rankLabel, RankText(boss.rank, boss.winFights, boss.loseFights, boss.koWins));
        SetText(detailedInfoLabel, DetailText(boss.whereIsFrom, boss.age, boss.weight));
    }

    private void ShowRegular()
    {
        ShowBadge(skillRewardNotification, false, 0, null);
        ShowBadge(skillRewardNotificationFromRewardWindow, false, 1, null);
        mapRewardNotification?.SetActive(false);
        mapRewardNotificationFromRewardWindow?.SetActive(false);
        SetText(bossName, FightingController.NonChampBossName(regularBosses, StoredRanges.BossesBeaten(), true, true));
        var boss = regularBosses[StoredRanges.BossesBeaten() % regularBosses.Length];
        ShowPicture(boss.regularBossSprite);
        SetText(fightTitle, "<color=#FFFFFF>" + Localisation.Translate("POPUP_BOSS/REGULARFIGHT") + "</color>");
        var wins = Dice.Range(10, 20);
        var losses = Dice.Range(5, 10);
        var knockOuts = Dice.Range(wins - 10, wins);
        SetText(rankLabel, RankText(boss.rank.ToString(CultureInfo.InvariantCulture), wins, losses, knockOuts));
        SetText(detailedInfoLabel, DetailText(boss.whereIsFrom, boss.age, boss.weight));
    }

    public static string RankText(string rank, int wins, int losses, int knockOuts) =>
        "<size=150%>" + Localisation.Translate("POPUP_BOSS/RANK") + "#" + rank + "</size>\n<color=#BF8800>"
        + wins + "-" + losses + "(" + knockOuts + "KO)</color>";

    public static string DetailText(string from, int age, int weight) =>
        Localisation.Translate("POPUP_BOSS/FROM") + ": " + from + "\n" + Localisation.Translate("POPUP_BOSS/AGE") + ": " + age
        + "\n" + Localisation.Translate("POPUP_BOSS/WEIGHT") + ": " + weight + Localisation.Translate("POPUP_BOSS/KG");

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>The picture takes the boss's sprite; the face of that name under it is the one shown.</summary>
    private void ShowPicture(string sprite)
    {
        if (mainBossImage is null) return;
        mainBossImage.Sprite = sprite;
        foreach (var face in mainBossImage.Transform.Children) face.GameObject.SetActive(face.Name == sprite);
    }

    /// <summary>A badge's picture sits on its first child's child <paramref name="imageChild"/>.</summary>
    private static void ShowBadge(GameObject? badge, bool shown, int imageChild, string? icon)
    {
        if (badge is null) return;
        badge.SetActive(shown);
        if (icon is null || badge.Transform.ChildCount == 0) return;
        var holder = badge.Transform.GetChild(0);
        if (holder.ChildCount <= imageChild) return;
        var image = holder.GetChild(imageChild).GameObject.GetComponent<Image>();
        if (image is not null) image.Sprite = icon;
    }
}
