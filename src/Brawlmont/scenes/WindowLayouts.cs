using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The layouts of the windows: a cream panel with an orange title ribbon and a close control that
/// switches its own window off and runs the close. Windows whose contents come with later features are
/// their roots with a panel and a title.
/// </summary>
public static partial class WindowLayouts
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The diamonds a knocked-down hero pays to get up and fight on with the boss.</summary>
    private const int GetUpDiamondPrice = 10;

    public static void Build(UIManager ui, Transform parent, swallowTouchBackground blocker)
    {
        ui.exitRect = WhenNeeded(ui, parent, "Exit", root => Exit(ui, root, blocker));
        ui.privacyPolicyRect = Privacy(ui, parent);
        ui.ratingRect = WhenNeeded(ui, parent, "Rating", root => Rating(ui, root, blocker));
        ui.levelUpRect = WhenNeeded(ui, parent, "Level Up", root => LevelUp(ui, root));
        ui.knockDownRect = WhenNeeded(ui, parent, "Knock Down", root => KnockDown(ui, root));
        ui.idleRect = Idle(ui, parent);
        var boostPrice = TimerTuning.Load().boostDiamondPrice;
        ui.boostRect = WhenNeeded(ui, parent, "Strength Boost", root => Boost(ui, root, blocker, "POPUP_BOOST_STRENGTH/TITLE", "icon:fist", "strengthBoostRewardedVideo", l => ui.boostLabel = l,
            boostPrice, price => GameManager.instance?.strengthBoostForDiamonds(price)));
        ui.revenueBoostRect = WhenNeeded(ui, parent, "Revenue Boost", root => Boost(ui, root, blocker, "POPUP_BOOST_REVENUE/TITLE", "icon:coin", "revenueBoostRewardedVideo", l => ui.revenueBoostLabel = l,
            boostPrice, price => GameManager.instance?.revenueBoostForDiamonds(price)));
        ui.autohitBoostRect = WhenNeeded(ui, parent, "Autohit Boost", root => Boost(ui, root, blocker, "POPUP_BOOST_AUTOHIT/TITLE", "icon:clock", "autohitBoostRewardedVideo", l => ui.autohitBoostLabel = l,
            boostPrice, price => GameManager.instance?.autohitBoostForDiamonds(price)));
        ui.prestigeRect = Prestige(ui, parent, blocker);
        ui.leaderboardRect = WhenNeeded(ui, parent, "Leaderboard", root => Leaderboard(ui, root, blocker));
        ui.optionsRect = WhenNeeded(ui, parent, "Settings", root => Settings(ui, root, blocker));
        // Always on, so a player who gave consent in an earlier run is signed in from the start.
        SceneKit.Object<gameCenter>("Game Center");
        ui.bossFightRect = WhenNeeded(ui, parent, "Boss Fight", root =>
        {
            BossFight(ui, root, blocker);
            if (Objects.FindComponent<bossFightWindowController>() is { } tables && ProgressionBuilder.PanelOf(root) is { } boss
                && ProgressionBuilder.PanelOf(ui.specialBoxRect) is { } box) BossWindowPictures.Build(boss, box, tables);
        });
        ui.notificationsRect = WhenNeeded(ui, parent, "Notifications", root => Notifications(ui, root, blocker));
        ui.persistenceGiftRect = WhenNeeded(ui, parent, "Persistence Gift", root => Persistence(ui, root));
        ui.specialBoxRect = SpecialBox(ui, parent);
        ui.dailyGiftRect = Plain(ui, parent, blocker, "Daily Gift", "POPUP_DAILY/TITLE", 1100f).Root;
        ui.coachesRect = UnderTheTopBar(ui, parent, blocker, "Coaches", "POPUP_COACHES/TITLE").Root;
        ui.mapsRect = Maps(ui, parent, blocker);
        ui.outfitsRect = UnderTheTopBar(ui, parent, blocker, "Outfits", "POPUP_OUTFITS/TITLE").Root;
        ui.specialOfferRect = Plain(ui, parent, blocker, "Special Offer", "POPUP_OFFER/TITLE", 1000f).Root;
        ui.fightingSkillsPopupRect = Plain(ui, parent, blocker, "Fighting Skills", "POPUP_SKILLS/TITLE", 1300f).Root;
        ui.upgradePopUpRect = OverTheBottomBar(UnderTheTopBar(ui, parent, blocker, "Upgrades", "POPUP_UPGRADES/TITLE")).Root;
        ui.bubbleTextRect = Bubble(parent);
    }

    /// <summary>
    /// A window no part of the scene reaches into as it is built or set up: its root stands in its place from the
    /// start, switched off, and its contents are made the first time something reaches for the window.
    /// </summary>
    private static GameObject WhenNeeded(UIManager ui, Transform parent, string name, Action<GameObject> contents)
    {
        var root = UiKit.Fill(name, parent).GameObject;
        root.SetActive(false);
        ui.FillWhenNeeded(root, contents);
        return root;
    }

    private sealed record WindowParts(GameObject Root, UiRect Panel, Button? Close);

    private static WindowParts Window(UIManager ui, Transform parent, string name, string titleTerm, float height, swallowTouchBackground? blocker, bool closable = true,
        bool backCloses = true) => WindowIn(ui, UiKit.Fill(name, parent).GameObject, titleTerm, height, blocker, closable, backCloses);

    /// <summary>The window's panel, title and close control, made in <paramref name="root"/>, which is switched off.</summary>
    private static WindowParts WindowIn(UIManager ui, GameObject root, string titleTerm, float height, swallowTouchBackground? blocker, bool closable = true,
        bool backCloses = true)
    {
        var panel = UiKit.Rect("Panel", root.Transform, Centre, new Vector2(0f, 20f), new Vector2(860f, height));
        UiKit.Panel(panel, UiKit.Cream, 56f, UiKit.Ink, 8f, shadow: true);
        var header = UiKit.Rect("Header", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(720f, 140f));
        UiKit.Panel(header, UiKit.Orange, 48f, UiKit.Ink, 7f);
        UiKit.Title(UiKit.Fill("Title", header.Transform), Caption.Term(titleTerm), 68f).AutoSize = true;
        root.AddComponent<WindowRoot>().panel = panel.Transform;
        Button? close = null;
        if (closable)
        {
            close = UiKit.Button("Close", panel.Transform, "", UiKit.Red, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(110f, 110f), () => CloseWindow(ui, root));
            UiKit.Icon("X", close.Transform, "icon:cross", Centre, Vector2.Zero, 60f);
            if (backCloses) OnBack(close);
            blocker?.quitButtons.Add(close);
        }
        root.SetActive(false);
        return new WindowParts(root, panel, close);
    }

    /// <summary>What every close control does: its own window off, then the close.</summary>
    private static void CloseWindow(UIManager ui, GameObject root)
    {
        root.SetActive(false);
        ui.hideSettings();
    }

    /// <summary>The back key presses this control.</summary>
    private static Button OnBack(Button button)
    {
        button.GameObject.AddComponent<escapeAndroidButton>();
        return button;
    }

    private static Label Body(UiRect panel, Caption text, float y, float height, float size = 50f)
    {
        var rect = UiKit.Rect("Body", panel.Transform, Centre, new Vector2(0f, y), new Vector2(740f, height));
        var label = UiKit.Text(rect, text, size, UiKit.Ink);
        label.AutoSize = true;
        label.FontSizeMax = size;
        label.FontSizeMin = 24f;
        return label;
    }

    /// <summary>A reward box: its caption (the term "POPUP_REWARD/" and the box's name, unless given), its icon and its value.</summary>
    private static Label Reward(UiRect panel, string name, string icon, float x, float y, float width = 340f, string? captionTerm = null)
    {
        var box = UiKit.Rect(name, panel.Transform, Centre, new Vector2(x, y), new Vector2(width, 220f));
        UiKit.Panel(box, Color.FromHex("#FFE3A8"), 36f, Color.FromHex("#E0B060"), 5f);
        var caption = UiKit.Rect("Caption", box.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(width - 30f, 36f));
        UiKit.Text(caption, Caption.Term(captionTerm ?? "POPUP_REWARD/" + name.ToUpperInvariant()), 28f, Color.FromHex("#9A6A1C"));
        UiKit.Icon("Icon", box.Transform, icon, new Vector2(0.5f, 1f), new Vector2(0f, -76f), 66f);
        var text = UiKit.Rect("Value", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(width - 20f, 110f));
        var label = UiKit.Text(text, "", 44f, UiKit.Ink);
        label.LineSpacing = -18f;
        label.AutoSize = true;
        label.FontSizeMax = 44f;
        label.FontSizeMin = 20f;
        return label;
    }

    /// <summary>
    /// A blue video button that shows the rewarded video of <paramref name="placement"/>; its label waits while
    /// no video is ready. A video that paid and ended the window switches the window off, as any ending control.
    /// </summary>
    private static noAdsAvailable VideoButton(UiRect panel, Vector2 position, Vector2 size, string readyTerm, string placement)
    {
        var button = UiKit.Button("Video", panel.Transform, "", UiKit.Blue, Bottom, position, size,
            () => GameManager.instance?.showRewardedVideo(placement));
        var labelRect = UiKit.Fill("Label", button.Transform);
        labelRect.SizeDelta = new Vector2(-150f, 0f);
        labelRect.AnchoredPosition = new Vector2(55f, 0f);
        var label = UiKit.Title(labelRect, Localisation.Translate(readyTerm), 46f);
        UiKit.PlayIcon(button.Transform, label, 70f);
        var state = panel.GameObject.AddComponent<noAdsAvailable>();
        state.adButton = button;
        state.buttonLabel = label;
        state.readyTerm = readyTerm;
        return state;
    }

    private static void Exit(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        // Its back key quits (a second press after the one that opened it), so its close is no back control.
        var w = WindowIn(ui, root, "POPUP_EXIT/TITLE", 700f, blocker, backCloses: false);
        w.Root.AddComponent<turnTheAndroidGameOff>();
        UiKit.Icon("Glove", w.Panel.Transform, "icon:fist", Centre, new Vector2(0f, 110f), 150f);
        Body(w.Panel, Caption.Term("POPUP_EXIT/BODY"), -40f, 140f);
        UiKit.Button("Quit", w.Panel.Transform, Caption.Term("POPUP_EXIT/QUIT"), UiKit.Red, Bottom, new Vector2(-190f, 110f), new Vector2(330f, 140f), ui.turnOffTheAndroidGame);
        UiKit.Button("Stay", w.Panel.Transform, Caption.Term("POPUP_EXIT/STAY"), UiKit.Green, Bottom, new Vector2(190f, 110f), new Vector2(330f, 140f), () => CloseWindow(ui, w.Root));
    }

    private static GameObject Privacy(UIManager ui, Transform parent)
    {
        var w = Window(ui, parent, "Privacy Policy", "POPUP_PRIVACY/TITLE", 1000f, null, closable: false);
        var consent = UiKit.Fill("Consent", w.Panel.Transform).GameObject;
        var policy = UiKit.Fill("Policy Text", w.Panel.Transform).GameObject;
        UiKit.Icon("Shield", consent.Transform, "icon:shield", Centre, new Vector2(0f, 240f), 150f);
        PolicyText(consent.GetComponent<UiRect>()!);
        UiKit.Button("Policy", consent.Transform, Caption.Term("POPUP_PRIVACY/POLICY"), UiKit.Blue, Bottom, new Vector2(0f, 300f), new Vector2(520f, 120f), () =>
        {
            ui.privacyPolicyLink();
            consent.SetActive(false);
            policy.SetActive(true);
        }, 46f);
        UiKit.Button("Accept", consent.Transform, Caption.Term("POPUP_PRIVACY/ACCEPT"), UiKit.Green, Bottom, new Vector2(0f, 130f), new Vector2(520f, 140f), () =>
        {
            CloseWindow(ui, w.Root);
            ui.acceptedPrivacyPolicy();
        });
        // The page the browser took: the globe the policy opened in, and how to come back.
        UiKit.Icon("Browser", policy.Transform, "icon:globe", Centre, new Vector2(0f, 170f), 200f);
        Body(policy.GetComponent<UiRect>()!, Caption.Term("POPUP_PRIVACY/POLICY_TEXT"), -60f, 200f, 46f);
        // What the back key does, for a player who looks for a button.
        UiKit.Button("Back", policy.Transform, Caption.Term("POPUP_PRIVACY/BACK"), UiKit.Blue, Bottom, new Vector2(0f, 130f), new Vector2(520f, 140f), () =>
        {
            policy.SetActive(false);
            consent.SetActive(true);
        });
        policy.SetActive(false);
        var back = w.Root.AddComponent<turnTheAndroidConsentToLeave>();
        back.arrayOfConsentObjects = [consent];
        back.arrayOfPrivacyPolicyObjects = [policy];
        return w.Root;
    }

    /// <summary>The consent text with the tappable policy link under it.</summary>
    private static void PolicyText(UiRect consent)
    {
        var body = Body(consent, Caption.Composed(() => Localisation.Translate("POPUP_PRIVACY/BODY") + "\n<color=#2F8CFF><u><link=\"" + PolicyLinkLabel.PolicyLinkId + "\">"
            + Localisation.Translate("POPUP_PRIVACY/READ") + "</link></u>"), 10f, 300f, 44f);
        body.GameObject.AddComponent<Image>().Color = Color.Clear;
        body.GameObject.AddComponent<Button>();
        body.GameObject.AddComponent<PolicyLinkLabel>().websiteAdress = GameLinks.PrivacyPolicy;
    }

    private static void Rating(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        var w = WindowIn(ui, root, "POPUP_RATE/TITLE", 820f, blocker);
        for (int i = 0; i < 5; i++) UiKit.Icon("Star" + i, w.Panel.Transform, "icon:star", Centre, new Vector2((i - 2) * 130f, 170f), 120f);
        Body(w.Panel, Caption.Term("POPUP_RATE/BODY"), -10f, 160f);
        UiKit.Button("Later", w.Panel.Transform, Caption.Term("POPUP_RATE/LATER"), UiKit.Blue, Bottom, new Vector2(-190f, 110f), new Vector2(330f, 140f), () =>
        {
            ui.rateTheGame(false);
            CloseWindow(ui, w.Root);
        });
        UiKit.Button("Rate", w.Panel.Transform, Caption.Term("POPUP_RATE/RATE"), UiKit.Green, Bottom, new Vector2(190f, 110f), new Vector2(330f, 140f), () =>
        {
            ui.rateTheGame(true);
            CloseWindow(ui, w.Root);
        });
    }

    private static void LevelUp(UIManager ui, GameObject root)
    {
        var w = WindowIn(ui, root, "POPUP_LEVELUP/TITLE", 1100f, null, closable: false);
        // The cash box holds the money held and, under it, the level's pay; the two points are the level's own
        // counts, not the fight's health (the upgrades' "Max health") nor the punch power.
        ui.levelUpCashLabel = Reward(w.Panel, "Cash", "icon:coin", 0f, 220f, 700f, "POPUP_LEVELUP/CASH");
        ui.levelUpHealthLabel = Reward(w.Panel, "Health", "icon:heart", -180f, -30f, captionTerm: "POPUP_LEVELUP/HEALTH");
        ui.levelUpStrengthLabel = Reward(w.Panel, "Strength", "icon:fist", 180f, -30f, captionTerm: "POPUP_LEVELUP/STRENGTH");
        VideoButton(w.Panel, new Vector2(0f, 290f), new Vector2(600f, 130f), "AD/TRIPLE", "levelUpRewardedVideo");
        OnBack(UiKit.Button("Collect", w.Panel.Transform, Caption.Term("POPUP/COLLECT"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f), () =>
        {
            CloseWindow(ui, w.Root);
            ui.addLevelUpMoney(false);
            GameManager.instance?.levelUp();
        }));
    }

    private static void KnockDown(UIManager ui, GameObject root)
    {
        var w = WindowIn(ui, root, "POPUP_KNOCKDOWN/TITLE", KnockDownBossHeight, null, closable: false);
        // The skull and the texts hang from the top, the buttons stand on the bottom: the card is as tall as what it
        // shows (one line and GET UP in a regular fight). The tip's two lines end above the video button, not under it.
        FromTheTop(UiKit.Icon("Stars", w.Panel.Transform, "icon:skull", Centre, new Vector2(0f, 300f), 140f).GetComponent<UiRect>()!, KnockDownBossHeight);
        FromTheTop(Body(w.Panel, Caption.Term("POPUP_KNOCKDOWN/BODY"), 175f, 90f, 44f).GetComponent<UiRect>()!, KnockDownBossHeight);
        var tip = Body(w.Panel, Caption.Term("POPUP_KNOCKDOWN/TIP"), 85f, 90f, 34f).GameObject;
        FromTheTop(tip.GetComponent<UiRect>()!, KnockDownBossHeight);
        var video = VideoButton(w.Panel, new Vector2(0f, 470f), new Vector2(600f, 130f), "POPUP_KNOCKDOWN/VIDEO", "refillHPGetUp");
        var diamonds = DiamondButton(w.Panel, new Vector2(0f, 310f), new Vector2(600f, 130f), GetUpDiamondPrice, "POPUP_KNOCKDOWN/GET_UP",
            price => GameManager.instance?.fillHPandGetUpForDiamonds(price));
        var free = OnBack(UiKit.Button("Get Up", w.Panel.Transform, Localisation.Translate("POPUP_KNOCKDOWN/GET_UP"), UiKit.Green, Bottom, new Vector2(0f, 130f), new Vector2(600f, 140f),
            () => ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.recoverFromKnockDown(false)));
        var controller = w.Root.AddComponent<knockDownPopUpController>();
        controller.recoverFromAdObject = video.adButton!.GameObject;
        controller.recoverFromDiamondObject = diamonds.GameObject;
        controller.tipAddObject = tip;
        controller.justGetUpObject = free.GameObject;
        controller.justGetUpLabel = free.GetComponentInChildren<Label>(true);
        controller.panel = w.Panel;
        controller.bossHeight = KnockDownBossHeight;
        controller.fightHeight = KnockDownFightHeight;
    }

    // The knock-down card with the boss fight's tip and paid get-ups, and without: the line ends 50 units above GET UP.
    private const float KnockDownBossHeight = 1000f, KnockDownFightHeight = 620f;

    /// <summary>Keeps a rectangle laid out from the middle of a panel of <paramref name="height"/> where it is, but hung from the panel's top.</summary>
    private static void FromTheTop(UiRect rect, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition -= new Vector2(0f, height / 2f);
    }

    private static GameObject Idle(UIManager ui, Transform parent)
    {
        var w = Window(ui, parent, "Idle", "POPUP_IDLE/TITLE", 1000f, null, closable: false);
        UiKit.Icon("Clock", w.Panel.Transform, "icon:clock", Centre, new Vector2(0f, 270f), 130f);
        var time = UiKit.Rect("Time", w.Panel.Transform, Centre, new Vector2(0f, 150f), new Vector2(740f, 80f));
        ui.idleTimeLabel = UiKit.Text(time, "", 44f, UiKit.Ink);
        // The reward boxes stand clear of the video button below them.
        ui.idleCashLabel = Reward(w.Panel, "Cash", "icon:coin", -180f, -30f);
        ui.idleSkippedCountLabel = Reward(w.Panel, "Skipped", "icon:fist", 180f, -30f);
        VideoButton(w.Panel, new Vector2(0f, 280f), new Vector2(600f, 130f), "AD/TRIPLE", "idleCashRewardedVideo");
        OnBack(UiKit.Button("Collect", w.Panel.Transform, Caption.Term("POPUP/COLLECT"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f), () =>
        {
            CloseWindow(ui, w.Root);
            ui.addIdleMoney(false);
        }));
        return w.Root;
    }

    private static void Boost(UIManager ui, GameObject root, swallowTouchBackground blocker, string titleTerm, string icon, string placement, Action<Label> keep,
        int price, Action<int> buyWithDiamonds)
    {
        var w = WindowIn(ui, root, titleTerm, 980f, blocker);
        UiKit.Icon("Icon", w.Panel.Transform, icon, Centre, new Vector2(0f, 230f), 170f);
        keep(Body(w.Panel, "", 40f, 180f, 48f));
        VideoButton(w.Panel, new Vector2(0f, 290f), new Vector2(600f, 130f), "AD/FREE", placement);
        DiamondButton(w.Panel, new Vector2(0f, 120f), new Vector2(600f, 140f), price, "", buyWithDiamonds);
    }

    /// <summary>
    /// A diamond-priced button: each time its window opens it shows the price, what it buys and the diamonds
    /// held, and is dimmed and refuses taps while they fall short.
    /// </summary>
    private static Button DiamondButton(UiRect panel, Vector2 position, Vector2 size, int price, string actionTerm, Action<int> buy)
    {
        var button = UiKit.Button("Diamonds", panel.Transform, " ", UiKit.Purple, Bottom, position, size, () => buy(price));
        var check = button.GameObject.AddComponent<diamondBoostCheck>();
        check.diamondCost = price;
        check.actionTerm = actionTerm;
        check.diamondAmount = button.Transform.Find("Label")?.GameObject.GetComponent<Label>();
        return button;
    }

    private static GameObject Prestige(UIManager ui, Transform parent, swallowTouchBackground blocker)
    {
        var w = Window(ui, parent, "Prestige", "POPUP_PRESTIGE/TITLE", 1000f, blocker);
        UiKit.Icon("Crown", w.Panel.Transform, "icon:crown", Centre, new Vector2(0f, 250f), 160f);
        ui.prestigeLabel = Body(w.Panel, "", 60f, 200f, 56f);
        Body(w.Panel, Caption.Term("POPUP_PRESTIGE/BODY"), -110f, 120f, 34f);
        var confirm = UiKit.Button("Confirm", w.Panel.Transform, "", UiKit.Green, Bottom, new Vector2(0f, 130f), new Vector2(600f, 140f));
        ui.prestigeConfirmButton = confirm;
        var ready = UiKit.Fill("Ready", confirm.Transform);
        UiKit.Title(ready, Caption.Term("POPUP_PRESTIGE/CONFIRM"), 54f);
        var locked = UiKit.Fill("Locked", confirm.Transform);
        ui.prestigeLockLabel = UiKit.Title(locked, "", 50f);
        ui.prestigeReadyMark = ready.GameObject;
        ui.prestigeLockMark = locked.GameObject;
        return w.Root;
    }

    private static void BossFight(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        var w = WindowIn(ui, root, "POPUP_BOSS/TITLE", 1100f, blocker);
        ui.bossCoinRewardLabel = Reward(w.Panel, "Cash", "icon:coin", -180f, -150f);
        ui.bossDiamondRewardLabel = Reward(w.Panel, "Diamonds", "icon:diamond", 180f, -150f);
        // The fight's boss tables fill the names and records into these labels.
        var tables = Objects.FindComponent<bossFightWindowController>();
        if (tables is not null)
        {
            tables.coinRewardLabel = ui.bossCoinRewardLabel;
            tables.diamondRewardLabel = ui.bossDiamondRewardLabel;
            var ribbon = UiKit.Rect("Fight Ribbon", w.Panel.Transform, Centre, new Vector2(60f, 345f), new Vector2(560f, 70f));
            UiKit.Panel(ribbon, UiKit.PanelBlue, 35f, UiKit.Ink, 5f).RaycastTarget = false;
            tables.fightTitle = Line(w.Panel, "Fight Title", 345f, 44f, 1, Color.White);
            tables.bossName = Line(w.Panel, "Boss Name", 270f, 56f, 1, UiKit.Ink);
            tables.rankLabel = Line(w.Panel, "Rank", 185f, 34f, 2, UiKit.Ink);
            tables.detailedInfoLabel = Line(w.Panel, "Details", 75f, 30f, 3, UiKit.Ink);
        }
        UiKit.Button("Fight", w.Panel.Transform, Caption.Term("POPUP_BOSS/FIGHT_NOW"), UiKit.Red, Bottom, new Vector2(0f, 130f), new Vector2(600f, 140f), () =>
        {
            CloseWindow(ui, w.Root);
            ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.pushTheBoss();
        });
    }

    private static Label Line(UiRect panel, string name, float y, float size, int lines, Color color)
    {
        var rect = UiKit.Rect(name, panel.Transform, Centre, new Vector2(60f, y), new Vector2(560f, size * 1.25f * lines));
        var label = UiKit.Text(rect, "", size, color);
        label.AutoSize = true;
        label.FontSizeMax = size;
        label.FontSizeMin = 16f;
        return label;
    }

    private static void Notifications(UIManager ui, GameObject root, swallowTouchBackground blocker)
    {
        var w = WindowIn(ui, root, "POPUP_NOTIFICATIONS/TITLE", 900f, blocker);
        var holder = UiKit.Rect("Holder", w.Panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(740f, 200f));
        holder.Transform.SetAsFirstSibling();
        var title = UiKit.Text(UiKit.Fill("Title", holder.Transform), "", 50f, UiKit.Ink);
        w.Root.AddComponent<NotificationPopupTextChanger>().titleToChange = title;
        UiKit.Icon("Bell", w.Panel.Transform, "icon:bell", Centre, new Vector2(0f, 40f), 170f);
        // The answer is stored either way: the player is asked once.
        UiKit.Button("Decline", w.Panel.Transform, Caption.Term("POPUP_NOTIFICATIONS/DECLINE"), UiKit.Red, Bottom, new Vector2(-190f, 110f), new Vector2(330f, 140f),
            () => TimerManager.instance?.setupNotifiactions(false));
        UiKit.Button("Accept", w.Panel.Transform, Caption.Term("POPUP_NOTIFICATIONS/ACCEPT"), UiKit.Green, Bottom, new Vector2(190f, 110f), new Vector2(330f, 140f),
            () => TimerManager.instance?.setupNotifiactions(true));
    }

    private static void Persistence(UIManager ui, GameObject root)
    {
        var w = WindowIn(ui, root, "POPUP_PERSISTENCE/TITLE", 980f, null, closable: false);
        w.Root.AddComponent<persistenceGiftController>();
        UiKit.Icon("Gift", w.Panel.Transform, "icon:gift", Centre, new Vector2(0f, 230f), 170f);
        ui.persistenceGiftLabel = Body(w.Panel, "", 30f, 200f, 60f);
        VideoButton(w.Panel, new Vector2(0f, 290f), new Vector2(600f, 130f), "AD/FIVE_TIMES", "persistenceRewardedVideo");
        OnBack(UiKit.Button("Collect", w.Panel.Transform, Caption.Term("POPUP/COLLECT"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f), () =>
        {
            CloseWindow(ui, w.Root);
            ui.addPersistenceDiamonds(false);
        }));
    }

    private static GameObject SpecialBox(UIManager ui, Transform parent)
    {
        var w = Window(ui, parent, "Special Box", "POPUP_BOX/TITLE", 1000f, null, closable: false);
        UiKit.Icon("Gift", w.Panel.Transform, "icon:gift", Centre, new Vector2(0f, 250f), 160f);
        ui.specialBoxCashLabel = Reward(w.Panel, "Cash", "icon:coin", -180f, 0f);
        ui.specialBoxDiamondLabel = Reward(w.Panel, "Diamonds", "icon:diamond", 180f, 0f);
        VideoButton(w.Panel, new Vector2(0f, 290f), new Vector2(600f, 130f), "AD/TRIPLE", "boxCashRewardedVideo");
        OnBack(UiKit.Button("Open", w.Panel.Transform, Caption.Term("POPUP_BOX/OPEN"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f), () =>
        {
            ui.addBoxMoney(false);
            ui.explodeSpecialBox();
        }));
        return w.Root;
    }

    private static GameObject Maps(UIManager ui, Transform parent, swallowTouchBackground blocker)
    {
        var w = Plain(ui, parent, blocker, "Maps", "POPUP_MAPS/TITLE", 1300f);
        var back = UiKit.Button("Back To Ring", w.Panel.Transform, Caption.Term("POPUP_MAPS/BACK"), UiKit.Blue, Bottom, new Vector2(0f, 110f), new Vector2(560f, 130f),
            () => CloseWindow(ui, w.Root));
        back.GameObject.AddComponent<mapBackToRingButton>().backButtonCanvasGroup = back.GetComponent<Group>();
        return w.Root;
    }

    private static WindowParts Plain(UIManager ui, Transform parent, swallowTouchBackground blocker, string name, string titleTerm, float height) =>
        Window(ui, parent, name, titleTerm, height, blocker);

    /// <summary>A tall window that brings the top bar back stands lower than the others: its title covered the bar's diamonds.</summary>
    private static WindowParts UnderTheTopBar(UIManager ui, Transform parent, swallowTouchBackground blocker, string name, string titleTerm)
    {
        var parts = Plain(ui, parent, blocker, name, titleTerm, 1300f);
        parts.Panel.AnchoredPosition = new Vector2(0f, -30f);
        return parts;
    }

    /// <summary>
    /// A window that brings the bottom bar back too (the upgrades): its top stays where the tall windows' is, and its foot
    /// stands over the bar, whose panel reaches 395 units from the bottom (34 more on a tall phone's screen). On the
    /// phone's window the tabs stood half under the window's foot.
    /// </summary>
    private static WindowParts OverTheBottomBar(WindowParts parts)
    {
        const float Foot = 440f;
        var panel = parts.Panel;
        // Measured from the middle of the windows' layer, which the top stays on; the foot from its bottom.
        float top = panel.AnchoredPosition.Y + panel.SizeDelta.Y / 2f;
        panel.AnchorMin = new Vector2(0.5f, 0f);
        panel.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, top - Foot);
        panel.AnchoredPosition = new Vector2(0f, (top + Foot) / 2f);
        return parts;
    }

    private static GameObject Bubble(Transform parent)
    {
        var root = UiKit.Fill("Bubble Text", parent);
        var bubble = UiKit.Rect("Bubble", root.Transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(860f, 300f));
        UiKit.Panel(bubble, Color.White, 60f, UiKit.Ink, 7f, shadow: true);
        UiKit.Text(UiKit.Fill("Text", bubble.Transform), "", 46f, UiKit.Ink).Margin = new Vector4(40f, 30f, 40f, 30f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
