using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The main scene's economy: the upgrade and arena tables, their managers and the contents of the
/// upgrades, prestige and maps windows, and the wardrobe. Runs after the interface, whose object and window roots it uses.
/// </summary>
public static class ProgressionBuilder
{
    public static void Build()
    {
        var ui = Objects.FindComponent<UIManager>();
        // The boosts and the hero's strength look find the upgrades on the interface's object.
        var host = ui?.GameObject ?? SceneKit.Object("Economy");
        var upgrades = host.AddComponent<UpgradesManager>();
        var upgradeTable = EconomyTables.LoadUpgradeTable(Runtime.Current.DeveloperMode);
        upgrades.upgrades = upgradeTable.Rows;
        host.AddComponent<PrintAwakeScript>();
        var maps = SceneKit.Object<MapManager>("MapManager");
        maps.maps = EconomyTables.LoadMaps();
        var timers = SceneKit.Object<TimerManager>("TimerManager");
        if (ui is null) return;
        WardrobeBuilder.Build(ui);

        if (PanelOf(ui.upgradePopUpRect) is { } upgradesPanel)
        {
            // Cards follow the table's sorted order: card k shows row k.
            UpgradesManager.Upgrade[] sorted = [.. upgrades.upgrades.OrderBy(row => row.idNumber)];
            upgrades.scrollContent = UpgradeCardsBuilder.Build(upgradesPanel, sorted);
            PrestigeCardOpensThePrestigeWindow(ui, upgrades.scrollContent, sorted);
            if (ui.bottomBar is { } bottomBar) UpgradeShortcutBuilder.Build(ui, upgrades, upgradeTable.AdOffer, bottomBar.Transform, upgrades.scrollContent, sorted);
        }
        if (PanelOf(ui.mapsRect) is { } mapsPanel)
        {
            var (content, scroll) = ArenaRowsBuilder.Build(mapsPanel, maps.maps.Length, ArenaTable.Load());
            maps.mapsContent = content;
            maps.mapsScroll = scroll;
            scroll.GameObject.AddComponent<scrollTestSnap>().scrollRect = scroll;
        }
        if (PanelOf(ui.prestigeRect) is { } prestigePanel)
        {
            var purse = UiKit.Text(UiKit.Rect("Diamonds", prestigePanel.Transform, new Vector2(0f, 1f), new Vector2(40f, -170f), new Vector2(260f, 60f), new Vector2(0f, 1f)), "", 40f, UiKit.Ink, alignment: TextAlignment.Left);
            purse.GameObject.AddComponent<prestigeLabelUpdate>();
        }
        // The window steps aside so the player watches the reset; the sequence's close brings the bars back.
        ui.prestigeConfirmButton?.OnClick.AddListener(() =>
        {
            ui.prestigeRect?.SetActive(false);
            UpgradesManager.instance?.performPrestige();
        });
        if (Objects.Find(HudLayout.AroundTheRing) is { } around)
        {
            PrestigeButton(around.Transform);
            BoostsHudBuilder.Build(timers, around.Transform);
            GiftsBuilder.Build(ui, timers, around.Transform);
        }
        ui.changeArenaScript = Objects.FindComponent<changeArena>();
    }

    // The upgrades window steps aside for the prestige window, which offers the prestige.
    private static void PrestigeCardOpensThePrestigeWindow(UIManager ui, Transform content, UpgradesManager.Upgrade[] sorted)
    {
        var place = Array.FindIndex(sorted, row => row.prestigeUpgrade);
        var card = place < 0 ? null : content.Children.SelectMany(section => section.Children).ElementAtOrDefault(place);
        if (card?.FindDeep("Button")?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(() =>
        {
            ui.hideSettings();
            UpgradesManager.instance?.callPrestigeWindow();
        });
    }

    private static void PrestigeButton(Transform hud)
    {
        var button = UiKit.Button("Prestige Button", hud, "", UiKit.Purple, new Vector2(1f, 0.5f), new Vector2(-HudLayout.ColumnX, HudLayout.PrestigeY), new Vector2(150f, 150f));
        var component = button.GameObject.AddComponent<prestigeButton>();
        component.imageGift = UiKit.Icon("Crown", button.Transform, "icon:crown", new Vector2(0.5f, 0.5f), Vector2.Zero, 100f);
    }

    internal static UiRect? PanelOf(GameObject? window) => window?.Transform.Find("Panel")?.GameObject.GetComponent<UiRect>();
}
