/*
 * Registers one scene for each entry of Windows; each builds the main game scene and adds an
 * InterfaceShowcase holding that entry. After a short delay Show closes open pop-ups, fills in
 * sample money and level, and opens the chosen window.
 */
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Developer scenes that show the main scene with one window open ("Interface:ratingWindowPopUp") or with
/// the bare heads-up display ("Interface:hud"), for looking at layouts without playing up to them.
/// </summary>
public class InterfaceShowcase : Component
{
    public const string Prefix = "Interface:";

    /// <summary>
    /// Each entry is a scene name's ending and also the value Show switches on. The GameEvents
    /// names fall through to its default case and are triggered as events, so a new plain word
    /// needs a case of its own.
    /// </summary>
    private static readonly string[] Windows =
    [
        "hud", GameEvents.RatingWindowPopUp, GameEvents.LevelUpWindowPopUp, GameEvents.KnockDownWindowPopUp,
        GameEvents.BossFightWindowPopUp, GameEvents.IdleWindowPopUp, GameEvents.BoostWindowPopUp,
        GameEvents.PersistenceWindowPopUp, GameEvents.NotificationsWindowPopUp, GameEvents.PrivacyPolicyWindowPopUp,
        GameEvents.UpgradeWindowPopUp, GameEvents.OutfitsWindowPopUp, GameEvents.CoachesWindowPopUp, GameEvents.MapsWindowPopUp,
        "exit", "settings", "info",
    ];

    public string window = "hud";

    public static IEnumerable<string> SceneNames => Windows.Select(window => Prefix + window);

    public static void Register(Runtime runtime)
    {
        foreach (var name in Windows)
        {
            runtime.Scenes.Register(Prefix + name, () =>
            {
                MainGameSceneBuilder.Build();
                SceneKit.Object<InterfaceShowcase>("Interface Showcase").window = name;
            });
        }
    }

    /// <summary>
    /// The delay lets the main scene start up first; if there is still no UIManager by then, Show
    /// does nothing.
    /// </summary>
    protected override void OnStart() => CallLater(1.2f, Show);

    private void Show()
    {
        var ui = UIManager.instance;
        if (ui is null) return;
        // A pop-up opened by the normal start would cover the window under inspection.
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true }) ui.hideSettings();
        ui.SetMoney(BigValue.Parse(12345f, BigValue.Unit.Units));
        ui.SetLevel(7, 0.4f);
        switch (window)
        {
            case "hud": break;
            case "exit": ui.leavingWindowPopUp(); break;
            case "settings": ui.showSettings(); break;
            case "info":
                ui.setProfitInformation("Power Jab +25%");
                ui.setInformation("NEW GLOVES UNLOCKED!");
                break;
            default: EventManager.TriggerEvent(window); break;
        }
    }
}
