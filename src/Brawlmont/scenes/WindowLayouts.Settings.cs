/*
 * Fills two windows with controls. Both builders pass their root to WindowIn, then place
 * everything on the panel it returns. Settings mostly lays out buttons and attaches components
 * that carry the behaviour, while Leaderboard hands its labels, entry row and empty note to a
 * LeaderboardWindow component as fields. The two meet in that component: Settings looks it up
 * through ui.leaderboardRect while building, so the leaderboard has to be built first.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The settings window and the leaderboard window it hands over to.</summary>
public static partial class WindowLayouts
{
    private static readonly Vector2 IconSlot = new(75f, 0f);

    /// <summary>
    /// Heights are offsets from the panel's centre. The wide buttons are 130 high and step down by
    /// 145 from 410 to -170, leaving gaps of 15, so a new one means moving those below it and the
    /// links.
    /// </summary>
    private static void Settings(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        var w = WindowIn(ui, root, "POPUP_SETTINGS/TITLE", 1300f, blocker);
        var panel = w.Panel.Transform;

        // Sounds and music share one component type, and the flag set after adding it is what
        // tells the two rows apart.
        var sounds = SettingRow(panel, "Sounds", "SETTINGS/SOUNDS_ON", "icon:speaker", 410f).GameObject.AddComponent<toggleSounds>();
        sounds.sfxSensitive = true;
        var music = SettingRow(panel, "Music", "SETTINGS/MUSIC_ON", "icon:note", 265f).GameObject.AddComponent<toggleSounds>();
        music.musicSensitive = true;
        SettingRow(panel, "Vibrations", "SETTINGS/VIBRATIONS_ON", "icon:vibrate", 120f).GameObject.AddComponent<toggleVibrations>();

        var language = UiKit.Button("Language", panel, Caption.Composed(() => Localisation.Table.CurrentLanguage), UiKit.Blue, Centre, new Vector2(0f, -25f), new Vector2(640f, 130f), null, 50f);
        UiKit.Icon("Icon", language.Transform, "icon:globe", new Vector2(0f, 0.5f), IconSlot, 80f);
        language.GameObject.AddComponent<LanguageButton>().languageLabel = language.GetComponentInChildren<Label>(true);

        var leaderboard = UiKit.Button("Leaderboard", panel, Caption.Term("SETTINGS/LEADERBOARD"), UiKit.Gold, Centre, new Vector2(0f, -170f), new Vector2(640f, 130f), null, 50f);
        UiKit.Icon("Icon", leaderboard.Transform, "icon:crown", new Vector2(0f, 0.5f), IconSlot, 80f);
        var board = leaderboard.GameObject.AddComponent<leaderboardManager>();
        board.mainButton = leaderboard;
        // Looked up once, here. If leaderboardRect is null, boardWindow is set to null too.
        board.boardWindow = ui.leaderboardRect?.GetComponent<LeaderboardWindow>();

        var social = w.Root.AddComponent<LaunchURL>();
        social.URL = GameLinks.SocialPage;
        var links = new (string Term, Color Color, string Icon, Action Click)[]
        {
            ("POPUP_SETTINGS/RATE", UiKit.Green, "icon:star", () => ui.rateTheGame(true)),
            ("POPUP_SETTINGS/COMMUNITY", UiKit.Blue, "icon:chat", ui.discordLink),
            ("POPUP_SETTINGS/PRIVACY", UiKit.Purple, "icon:shield", ui.privacyPolicyLink),
            ("POPUP_SETTINGS/SOCIAL", UiKit.Orange, "icon:bell", social.urlLinkOrWeb),
        };
        for (int i = 0; i < links.Length; i++)
        {
            var b = links[i];
            // Two columns, with i / 2 as whole-number division giving the row: i = 3 lands at
            // (165, -473). Buttons 310 wide with centres 330 apart span 640, the width of the
            // buttons above.
            var position = new Vector2(i % 2 == 0 ? -165f : 165f, -335f - i / 2 * 138f);
            // The term serves as both object name and caption key.
            var button = UiKit.Button(b.Term, panel, Caption.Term(b.Term), b.Color, Centre, position, new Vector2(310f, 120f), b.Click, 36f);
            var label = button.GetComponentInChildren<Label>(true)!.GetComponent<UiRect>()!;
            // Makes room for the icon: on a label stretched over the button, -100 leaves 210 of
            // the 310, and the shift of 38 runs it from 88 to 298, past the icon's right edge at
            // 77.
            label.SizeDelta = new Vector2(-100f, 0f);
            label.AnchoredPosition = new Vector2(38f, 0f);
            UiKit.Icon("Icon", button.Transform, b.Icon, new Vector2(0f, 0.5f), new Vector2(48f, 0f), 58f);
        }
    }

    /// <summary>A wide button whose first child is its caption, as the settings controls expect, with an icon on its left.</summary>
    private static Button SettingRow(Transform panel, string name, string term, string icon, float y)
    {
        var button = UiKit.Button(name, panel, Caption.Term(term), UiKit.PanelBlue, Centre, new Vector2(0f, y), new Vector2(640f, 130f), null, 50f);
        // Added after the button has made its caption, which keeps the caption the first child.
        UiKit.Icon("Icon", button.Transform, icon, new Vector2(0f, 0.5f), IconSlot, 80f);
        return button;
    }

    private static void Leaderboard(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        var w = WindowIn(ui, root, "POPUP_LEADERBOARD/TITLE", 900f, blocker);
        var window = w.Root.AddComponent<LeaderboardWindow>();
        UiKit.Icon("Crown", w.Panel.Transform, "icon:crown", Centre, new Vector2(0f, 220f), 130f);
        Body(w.Panel, Caption.Term("POPUP_LEADERBOARD/TOP_KNOCKDOWNS"), 110f, 80f, 50f);

        var row = UiKit.Rect("Entry", w.Panel.Transform, Centre, new Vector2(0f, -40f), new Vector2(720f, 150f));
        UiKit.Panel(row, Color.FromHex("#FFE3A8"), 36f, Color.FromHex("#E0B060"), 5f);
        // The rank is fixed text because the window holds a single entry; only name and score are
        // handed on to be filled.
        UiKit.Text(UiKit.Rect("Rank", row.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f)), "1", 64f, UiKit.Ink);
        window.nameLabel = UiKit.Text(UiKit.Rect("Name", row.Transform, new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(380f, 100f)), "", 48f, UiKit.Ink, null, TextAlignment.Left);
        window.nameLabel.AutoSize = true;
        window.nameLabel.FontSizeMax = 48f;
        UiKit.Icon("Skull", row.Transform, "icon:skull", new Vector2(1f, 0.5f), new Vector2(-190f, 0f), 70f);
        window.scoreLabel = UiKit.Text(UiKit.Rect("Score", row.Transform, new Vector2(1f, 0.5f), new Vector2(-85f, 0f), new Vector2(130f, 100f)), "0", 60f, UiKit.Ink);
        window.entryRow = row.GameObject;
        // Shares the entry row's height of -40, so showing both at once would overlap them.
        window.emptyNote = Body(w.Panel, Caption.Term("POPUP_LEADERBOARD/EMPTY"), -40f, 150f, 42f).GameObject;

        UiKit.Button("Back", w.Panel.Transform, Caption.Term("POPUP_LEADERBOARD/BACK"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(520f, 130f), () => CloseWindow(ui, w.Root));
    }
}
