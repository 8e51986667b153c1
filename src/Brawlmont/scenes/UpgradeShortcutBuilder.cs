using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The heads-up display's upgrade shortcut, the list button beside it, the video strip
/// and the confirmation, and hold-to-repeat on the shortcut and on the money cards' buy buttons.
/// </summary>
public static class UpgradeShortcutBuilder
{
    private static readonly Vector2 ShortcutSize = new(190f, 140f);
    private static readonly Vector2 ShortcutPosition = new(-55f, 0f);
    private static readonly Color ShortcutColor = Color.FromHex("#FF8A1F");

    /// <summary>A card's buy button offered for a video turns from green to a bright teal.</summary>
    private static readonly ColorBlock VideoColours = new(
        new Color(0.45f, 0.85f, 1f),
        new Color(0.43f, 0.82f, 0.96f),
        new Color(0.35f, 0.66f, 0.78f),
        new Color(0.35f, 0.66f, 0.78f, 0.5f));

    public static void Build(UIManager ui, UpgradesManager upgrades, EconomyTables.AdOffer offer, Transform bottomBar, Transform cards, UpgradesManager.Upgrade[] rows)
    {
        upgrades.originalBlockOfColors = ColorBlock.Default;
        upgrades.rewardedVideoBlockColor = VideoColours;
        upgrades.breakBetweenRewardedVideos = offer.breakSeconds;
        upgrades.rewardedVideosTimer = offer.offerSeconds;
        upgrades.adOfferAfterOpponents = offer.afterOpponents;
        HoldToRepeatOnMoneyCards(cards, rows);

        // In the bottom bar's row under the tabs, in the middle. The list button sits at the holder's centre; the
        // shortcut takes the room to its left.
        var holder = UiKit.Rect("Upgrade Shortcut", bottomBar.Find(HudLayout.BarRow) ?? throw new InvalidOperationException("The bottom bar has no row."), new Vector2(0.5f, 0f), new Vector2(0f, HudLayout.BarRowY), new Vector2(300f, 150f));
        ui.upgradeShortcutGroup = holder.GameObject.AddComponent<Group>();
        var list = UiKit.Button("List Button", holder.Transform, "", UiKit.Blue, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f), () =>
        {
            ui.showScrollNumber(1);
            ui.upgradeWindowPopUp();
        });
        UiKit.Icon("Icon", list.Transform, "icon:list", new Vector2(0.5f, 0.5f), Vector2.Zero, 64f);

        var shortcut = UiKit.Button("Shortcut", holder.Transform, "", ShortcutColor, new Vector2(0.5f, 0.5f), ShortcutPosition, ShortcutSize);
        shortcut.GameObject.AddComponent<buttoHoldScript>();
        shortcut.Interactable = false;
        shortcut.Transform.LocalScale = Vector3.Zero;
        var component = holder.GameObject.AddComponent<upgradeMainButton>();
        component.images = ["icon:heart", "icon:fist", "icon:star", "icon:bolt"];
        component.mainLeftButton = shortcut;
        component.listButton = list.GameObject.GetComponent<UiRect>();
        component.mainSpriteSpot = UiKit.Icon("Icon", shortcut.Transform, "icon:heart", new Vector2(0f, 0.5f), new Vector2(52f, 12f), 78f).Transform;
        var level = UiKit.Rect("Level", shortcut.Transform, new Vector2(1f, 0.5f), new Vector2(-48f, 12f), new Vector2(92f, 56f));
        component.levelLabel = UiKit.Title(level, "", 40f);
        component.levelLabel.AutoSize = true;
        component.levelLabel.FontSizeMax = 40f;
        component.mainButtonSlider = HudLayout.Slider(shortcut.Transform, new Vector2(0f, 26f), new Vector2(150f, 16f), UiKit.Gold);
        component.adBottomDesign = VideoStrip(shortcut.Transform);
        component.adBottomConfirmation = Confirmation(holder.Transform, component, upgrades);
        upgrades.mainScreenButtonScript = component;
    }

    // Holding a money card repeats its purchase; diamond and prestige cards do not, as a held finger must not spend diamonds.
    private static void HoldToRepeatOnMoneyCards(Transform cards, UpgradesManager.Upgrade[] rows)
    {
        var place = 0;
        foreach (var card in cards.Children.SelectMany(section => section.Children))
        {
            var row = place < rows.Length ? rows[place] : null;
            place++;
            if (row is not { standardUpgrade: true }) continue;
            card.FindDeep("Button")?.GameObject.AddComponent<buttoHoldScript>();
        }
    }

    // The strip under the shortcut while its row is offered for a video: "▶ FREE".
    private static UiRect VideoStrip(Transform shortcut)
    {
        var strip = UiKit.Rect("Video Strip", shortcut, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(176f, 50f));
        UiKit.Panel(strip, UiKit.Purple, 25f, UiKit.Ink, 4f).RaycastTarget = false;
        UiKit.Icon("Play", strip.Transform, "icon:play", new Vector2(0f, 0.5f), new Vector2(34f, 0f), 36f);
        var label = UiKit.Rect("Label", strip.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(120f, 46f));
        UiKit.Title(label, Caption.Term("AD/FREE"), 34f);
        strip.Transform.LocalScale = Vector3.Zero;
        strip.GameObject.SetActive(false);
        return strip;
    }

    // The question where the shortcut was (a tap on it does nothing), the confirm control over the list button and a cancel cross.
    private static UiRect Confirmation(Transform holder, upgradeMainButton shortcut, UpgradesManager upgrades)
    {
        var strip = UiKit.Rect("Confirmation", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 150f));
        UiKit.Panel(strip, UiKit.HudDark, 40f, UiKit.Ink, 5f);
        var question = UiKit.Rect("Question", strip.Transform, new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(170f, 120f));
        UiKit.Title(question, Caption.Term("AD/FREE_LEVEL"), 36f);
        var confirm = UiKit.Button("Confirm", strip.Transform, "", UiKit.Green, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(110f, 130f), shortcut.confirmButtonPressedFromEditor);
        UiKit.Icon("Play", confirm.Transform, "icon:play", new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), 52f);
        var watch = UiKit.Rect("Label", confirm.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(104f, 40f));
        var label = UiKit.Title(watch, Caption.Term("AD/WATCH"), 28f);
        label.AutoSize = true;
        label.FontSizeMax = 28f;
        var cancel = UiKit.Button("Cancel", strip.Transform, "", UiKit.Red, new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(56f, 56f), upgrades.turnOffTheAdUpgradeButtonFromEditor);
        UiKit.Icon("Cross", cancel.Transform, "icon:cross", new Vector2(0.5f, 0.5f), Vector2.Zero, 30f);
        strip.Transform.LocalScale = Vector3.Zero;
        strip.GameObject.SetActive(false);
        return strip;
    }
}
