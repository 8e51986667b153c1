/*
 * Builds a small world for economy tests with just the managers they need and short tables of
 * known numbers. The constructor only registers the scene. Start loads it, which creates the
 * managers, and then runs a few frames so that they finish loading, so the manager properties must
 * not be used before Start. AddUpgrades is static and public, so the same upgrade table can be put
 * on another host.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.progression;

/// <summary>
/// A small scene for the economy: the event hub, the game state, the interface and the upgrade and arena
/// managers with small tables; the arena window has one row per arena with the parts the maps look for.
/// </summary>
internal sealed class EconomyScene
{
    /// <summary>
    /// These are positions after sorting by idNumber, not the order in which the table is written.
    /// The ids 0, 10, 20, 30 and 40 end up at 0 to 4, so a row added with an id in between shifts
    /// the constants behind it.
    /// </summary>
    public const int HealthRow = 0;
    public const int PrestigeRow = 1;
    public const int CashBoostRow = 2;
    public const int TimeWarpRow = 3;
    public const int ExperienceRow = 4;

    public EconomyScene(bool withUpgrades = true)
    {
        // The body runs when the scene is loaded, not here. The event hub is created first and the
        // managers after it.
        World.Runtime.Scenes.Register("Economy", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            SceneKit.Object<FBEventsManager>("FBEventsManager");
            Game = SceneKit.Object<GameManager>("GameManager");
            Ui = SceneKit.Object<UIManager>("UIManager");
            // Without upgrades the property stays null despite its type, so a test that passes
            // false must not touch Upgrades.
            if (withUpgrades) Upgrades = AddUpgrades(Ui.GameObject);
            Maps = SceneKit.Object<MapManager>("MapManager");
            Maps.maps = [Arena(0, 100), Arena(1, 150), Arena(2, 250)];
            // The rows are built from the number of maps, so the two stay equal when an arena is
            // added to the table above.
            Maps.mapsContent = BuildArenaRows(Maps.maps.Length);
        });
    }

    /// <summary>
    /// Created by its initialiser, which runs before the constructor's body, so the registration
    /// can already use it.
    /// </summary>
    public GameWorld World { get; } = new();
    /// <summary>
    /// Null until Start has loaded the scene; the null! only quiets the compiler.
    /// </summary>
    public GameManager Game { get; private set; } = null!;
    public UIManager Ui { get; private set; } = null!;
    public UpgradesManager Upgrades { get; private set; } = null!;
    public MapManager Maps { get; private set; } = null!;

    /// <summary>Loads the scene and runs until every manager has loaded (the game state and the arenas load one frame late).</summary>
    public EconomyScene Start()
    {
        World.Runtime.Scenes.Load("Economy");
        World.Host.RunFrames(3);
        return this;
    }

    public static UpgradesManager AddUpgrades(GameObject host)
    {
        var upgrades = host.AddComponent<UpgradesManager>();
        // Out of id order on purpose: the sorting component puts them in place.
        upgrades.upgrades =
        [
            new UpgradesManager.Upgrade
            {
                // Written first but with the largest id, so the sort has to carry this row from
                // the front to the end.
                idNumber = 40, name = "UPGRADES/EXPERIENCE", standardUpgrade = true, calculationMode = ItemRow.CalculationMode.Add,
                fixedPrices = [N(100)], mainPrice = N(200), priceMultiplier = 2f, fixedAmounts = [N(0)], mainAmount = N(5), amountAdd = N(5),
            },
            new UpgradesManager.Upgrade
            {
                idNumber = 10, name = "UPGRADES/PRESTIGE", prestigeUpgrade = true, calculationMode = ItemRow.CalculationMode.Add,
                fixedPrices = [N(50), N(100)], fixedAmounts = [N(100), N(150)], mainAmount = N(200), amountAdd = N(50),
            },
            new UpgradesManager.Upgrade
            {
                idNumber = 20, name = "UPGRADES/CASHBOOST", diamondValueUpgrade = true, cashBoostMultiplier = true, boostMultiplier = 2f,
                fixedPrices = [new BigValue(1.5f, BigValue.Unit.Thousand)], mainPrice = N(900), priceMultiplier = 1f, mainAmount = N(2),
            },
            new UpgradesManager.Upgrade
            {
                idNumber = 30, name = "UPGRADES/TIMEWARP", diamondValueUpgrade = true, skipOpponentBoostAmount = 10,
                fixedPrices = [N(12.7f)], mainPrice = N(20), priceMultiplier = 1f, mainAmount = N(4),
            },
            new UpgradesManager.Upgrade
            {
                idNumber = 0, name = "UPGRADES/HEALTH", standardUpgrade = true, fixedPrices = [N(10)], mainPrice = N(20), priceMultiplier = 1f,
                fixedAmounts = [N(100)], mainAmount = N(150), amountMultiplier = 1.5f,
            },
        ];
        // Added after the table has been filled, because it sorts the rows it finds there. Put in
        // earlier, it could meet an empty table and leave the order as written.
        host.AddComponent<PrintAwakeScript>();
        return upgrades;
    }

    /// <summary>
    /// Makes an amount in plain units, so the tables can be written with ordinary numbers. Larger
    /// units are spelled out, as with the 1.5 thousand of the cash boost.
    /// </summary>
    public static BigValue N(float value) => BigValue.Parse(value, BigValue.Unit.Units);

    /// <summary>
    /// Arena 0 has an empty achievement name; the others follow their id, so arena 2 has
    /// reach_arena_2.
    /// </summary>
    private static MapManager.Map Arena(int id, float profit) =>
        new() { idNumber = id, name = "MAPS/ARENA" + id, profitPercentage = profit, achievementBossName = id == 0 ? "" : "reach_arena_" + id };

    /// <summary>
    /// Builds the window from the canvas down to one row per arena, in the order of the maps. The
    /// parts are found by their names, so a name changed here has to be changed where the maps look
    /// it up.
    /// </summary>
    private static Transform BuildArenaRows(int count)
    {
        var canvas = SceneKit.Canvas("MapsCanvas", new System.Numerics.Vector2(1080, 1920), 0.5f);
        var frame = SceneKit.Rect("MapsFrame", canvas, new System.Numerics.Vector2(700, 1000));
        var viewport = SceneKit.Rect("Viewport", frame, new System.Numerics.Vector2(700, 1000));
        var content = SceneKit.Rect("Content", viewport, new System.Numerics.Vector2(650, 1000));
        for (var i = 0; i < count; i++)
        {
            var row = SceneKit.Rect("MapRow" + i, content, new System.Numerics.Vector2(650, 400));
            row.GameObject.AddComponent<Image>();
            SceneKit.Rect("Face", row, new System.Numerics.Vector2(650, 400)).GameObject.AddComponent<Group>();
            SceneKit.Rect("MapButton", row, new System.Numerics.Vector2(650, 400)).GameObject.AddComponent<Button>();
            SceneKit.Label("NumberLabel", row, "", 40f, new System.Numerics.Vector2(400, 60));
            // The profit text sits one level deeper than the other labels, inside its own Profit
            // rectangle.
            SceneKit.Label("Description_Profit", SceneKit.Rect("Profit", row, new System.Numerics.Vector2(400, 60)), "", 30f, new System.Numerics.Vector2(400, 60));
            SceneKit.Label("LockerLabel", row, "", 30f, new System.Numerics.Vector2(400, 60));
            SceneKit.Rect("Image", row, new System.Numerics.Vector2(300, 200)).GameObject.AddComponent<Image>();
            SceneKit.Rect("newMapBlink", row, new System.Numerics.Vector2(300, 200)).GameObject.AddComponent<Image>();
        }
        // The content gets one child more than there are arenas. It comes last, so child i is
        // still the row of arena i: three arenas take 0 to 2 and this row is 3.
        SceneKit.Rect("Info_row", content, new System.Numerics.Vector2(650, 200));
        return content.Transform;
    }
}
