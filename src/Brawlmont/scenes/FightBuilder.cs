/*
 * Adds the fight to a scene whose boxers and ObjectPooler are already in place. Build loads
 * FightTuning, passes it to the GameManager and the boss tables, then equips the hero, the
 * opponents and the pick-up pools, and finally creates the health bars. Opponents are equipped in
 * two ways: the one already standing is changed directly, while pooled ones are changed as their
 * templates instantiate them. Guards against existing components let the arming steps meet the
 * same boxer twice without doubling its scripts.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The fight's part of the main scene: the game state with its curve, the boss tables, the fight
/// components on the boxers, the reward pick-ups in the hub's pools and the two health bars.
/// </summary>
public static class FightBuilder
{
    /// <summary>
    /// Shared by the money, coins, diamonds and the reward box, so the collision rules set in
    /// DefinePickUpLayer cover all four.
    /// </summary>
    public const int PickUpLayer = 15;

    /// <summary>
    /// Has to run after the object pooler, the hero and the SpecialMovesManager are created,
    /// because it finds them in the scene. Without a pooler the hero, opponent and pool steps are
    /// skipped, but the game state, boss tables and bars are still made.
    /// </summary>
    public static void Build()
    {
        var tuning = FightTuning.Load();
        var game = SceneKit.Object<GameManager>("GameManager");
        tuning.ApplyTo(game);

        var tables = SceneKit.Object<bossFightWindowController>("Boss Tables");
        tables.bosses = tuning.champions;
        tables.regularBosses = tuning.regularBosses;
        tables.champBossesHealthMultiplier_A = tuning.champBossesHealthMultiplier_A;
        tables.champBossesHealthMultiplier_B = tuning.champBossesHealthMultiplier_B;
        tables.champBossesDamageMultiplier_A = tuning.champBossesDamageMultiplier_A;
        tables.GameObject.AddComponent<bossSortAwake>();

        var hub = Objects.FindComponent<ObjectPooler>();
        var hero = hub?.hero;
        if (hero is not null)
        {
            // An existing controller is reused, and its values are then overwritten from the
            // tuning.
            var fighting = hero.GetComponent<FightingController>() ?? hero.AddComponent<FightingController>();
            fighting.characterMovement = hero.GetComponent<Character_movement>();
            fighting.preHitStrength = tuning.heroPreHitStrength;
            fighting.hitStrength = tuning.heroHitStrength;
            fighting.positionArray = tuning.SpawnPoints();
            AddHitScripts<heroCollidingNewGameScript>(hero, isHero: true);
            var moves = Objects.FindComponent<SpecialMovesManager>();
            // A hero that is already assigned is kept; this fills the field only when it is null.
            if (moves is not null) moves.hero ??= hero;
        }
        if (hub is not null)
        {
            ArmOpponents(hub, tuning);
            AddPickUpPools(hub);
        }
        BuildHealthBars();
    }

    /// <summary>The opponent standing in the ring joins the pool, and every pooled copy gets the fight's components.</summary>
    private static void ArmOpponents(ObjectPooler hub, FightTuning tuning)
    {
        // The standing opponent did not come from a template, so it is armed here and added to the
        // pool by hand, which lets it be reused like the pooled ones.
        var standing = Objects.Find(Character_movement.OpponentName);
        if (standing is not null)
        {
            ArmOpponent(standing, tuning);
            hub.pooledObjects.Add(standing);
        }
        // Each template is wrapped in one of the same name that arms the copy it creates. ToArray
        // builds the wrappers at once, but the copies are made when a wrapper is instantiated, so
        // pooling must happen after this step for its copies to be armed.
        hub.pooledObject = hub.pooledObject
            .Select(template => new Template(template.Name, () => ArmOpponent(template.Instantiate(), tuning)))
            .ToArray();
    }

    private static GameObject ArmOpponent(GameObject opponent, FightTuning tuning)
    {
        // The punching component and its strengths are set the first time only, so an opponent
        // armed earlier keeps its current values.
        if (opponent.GetComponent<FightingControllerOpponent>() is null)
        {
            var punches = opponent.AddComponent<FightingControllerOpponent>();
            punches.characterMovement = opponent.GetComponent<Character_movement>();
            punches.preHitStrength = tuning.opponentPreHitStrength;
            punches.hitStrength = tuning.opponentHitStrength;
        }
        AddHitScripts<obstacleCollidingNewGameScript>(opponent, isHero: false);
        AddOpponentNumber(opponent);
        return opponent;
    }

    /// <summary>The opponent's number on the front of its trunks.</summary>
    private static void AddOpponentNumber(GameObject opponent)
    {
        var pelvis = opponent.GetComponent<Character_movement>()?.pelvisBody;
        // Leaves when there is no pelvis to carry the number or when one is already there.
        // Inactive children are searched too, so a hidden number is not added twice.
        if (pelvis is null || pelvis.GetComponentInChildren<changeOpponentNumber>(includeInactive: true) is not null) return;
        var number = SceneKit.Object("Opponent Number", pelvis.Transform, new System.Numerics.Vector3(0f, -0.02f, 0.16f));
        var label = number.AddComponent<Brawlmont.Engine.RichText.WorldLabel>();
        label.WorldSize = 0.09f;
        label.Color = Color.FromHex("#FFE45C");
        number.AddComponent<changeOpponentNumber>();
    }

    /// <summary>Every body part of a boxer gets its hit script and a limb reporter.</summary>
    private static void AddHitScripts<T>(GameObject boxer, bool isHero) where T : Component, new()
    {
        // Inactive bodies are included, so parts that are switched off at this moment also report
        // hits once they appear.
        foreach (var body in boxer.GetComponentsInChildren<PhysicsBody>(includeInactive: true))
        {
            // The hit script stands for both components: a body that has it is skipped, and its
            // LimbCollider is left as it is.
            if (body.GameObject.GetComponent<T>() is not null) continue;
            body.GameObject.AddComponent<T>();
            body.GameObject.AddComponent<LimbCollider>().isHero = isHero;
        }
    }

    private static void AddPickUpPools(ObjectPooler hub)
    {
        // The layer and its collision rules are set up before the pools are described, so they
        // hold for the first pick-up created.
        DefinePickUpLayer();
        // A template holds a name and a function, so no money object exists until the pool asks
        // for one. Coins, diamonds and the box work the same way.
        hub.pooledMoneyObject = [new Template("Money", () => PickUp("Money", Shape.Box, Color.FromHex("#5CC46A"), new Vector3(0.34f, 0.03f, 0.18f)))];
        hub.amountToPoolMoneyObjects = 24;
        hub.pooledCoinObject = [new Template("Coin", () => PickUp("Coin", Shape.Cylinder, Color.FromHex("#FFC93C"), new Vector3(0.2f, 0.03f, 0.2f)))];
        hub.amountToPoolCoinObjects = 12;
        hub.pooledDiamondObject = [new Template("Diamond", () => PickUp("Diamond", Shape.Sphere, Color.FromHex("#5FE3F5"), new Vector3(0.16f)))];
        hub.amountToPoolDiamondObjects = 16;
        hub.pooledBoxObject = [new Template("Special Box", RewardBox)];
        hub.amountToPoolBoxObjects = 1;
    }

    private static void DefinePickUpLayer()
    {
        Layers.Define(PickUpLayer, "PickUps");
        var world = PhysicsWorld.Current;
        // Pick-ups tumble on the floor without pushing the boxers around.
        foreach (var name in new[] { "Hero", "Gloves", "Obstacle", "Knocked Out" })
        {
            var layer = Layers.NameToLayer(name);
            // A negative result means that no layer has this name, and such a name is passed over.
            if (layer >= 0) world.IgnoreLayerCollision(PickUpLayer, layer);
        }
        // Pick-ups also ignore one another, so a burst of them does not push itself apart.
        world.IgnoreLayerCollision(PickUpLayer, PickUpLayer);
    }

    /// <summary>
    /// The collider and the look share one size, but the collider is a box for every shape. Coins
    /// and diamonds therefore land and rest like small boxes, not as a cylinder or a sphere.
    /// </summary>
    private static GameObject PickUp(string name, Shape shape, Color color, Vector3 size)
    {
        var root = new GameObject(name) { Layer = PickUpLayer };
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 0.1f;
        root.AddComponent<BoxCollider>().Size = size;
        SceneKit.Shape(name + " Look", shape, color, Vector3.Zero, size, root.Transform);
        root.AddComponent<removeObject>();
        return root;
    }

    /// <summary>
    /// Heavier than the loose pick-ups, 2 against 0.1, and drawn by a renderer on the root itself
    /// instead of a child. It gets specialBox in place of removeObject.
    /// </summary>
    private static GameObject RewardBox()
    {
        var size = new Vector3(1.1f);
        var root = new GameObject("Special Box") { Layer = PickUpLayer };
        root.AddComponent<PhysicsBody>().Mass = 2f;
        root.AddComponent<BoxCollider>().Size = size;
        var look = root.AddComponent<ShapeRenderer>();
        look.Shape = Shape.Box;
        look.Color = Color.FromHex("#C8843A");
        root.AddComponent<specialBox>();
        return root;
    }

    /// <summary>The hero's and the opponent's bars, on a canvas of their own under the interface.</summary>
    private static void BuildHealthBars()
    {
        // The negative sort order draws the bars beneath canvases with a higher one.
        var canvas = SceneKit.Canvas("Fight Bars", new Vector2(1080, 1920), 0.5f, sortOrder: -1);
        // The target is null when there is no pooler or it has no hero; the opponent's bar starts
        // without a target in any case.
        HealthBar("Hero Health Bar", canvas, heroCharacter: true, Color.FromHex("#62C25A"), Objects.FindComponent<ObjectPooler>()?.hero);
        HealthBar("Opponent Health Bar", canvas, heroCharacter: false, Color.FromHex("#E84A3C"), null);
    }

    private static void HealthBar(string name, Canvas canvas, bool heroCharacter, Color fillColor, GameObject? target)
    {
        var rect = SceneKit.Rect(name, canvas, new Vector2(200f, 26f));
        // Both anchors sit at the canvas's lower left corner, so the bar's position is measured
        // from there and its size stays fixed when the canvas changes.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        var back = rect.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#1B1530");
        back.CornerRadius = 8f;
        // Neither the back nor the fill takes raycasts, so a bar floating over the fight does not
        // swallow taps.
        back.RaycastTarget = false;
        var fillRect = SceneKit.Rect("Fill", rect, Vector2.Zero);
        fillRect.Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = fillColor;
        fill.CornerRadius = 8f;
        fill.RaycastTarget = false;
        var slider = rect.GameObject.AddComponent<Slider>();
        // The slider drives the stretched fill, so the fill must exist as the bar's child before
        // it is linked here.
        slider.FillRect = fillRect;
        slider.Value = 1f;
        // Receives the canvas, slider and fill image, so it can move and update the bar without
        // searching for its parts.
        var bar = rect.GameObject.AddComponent<healthBarPosition>();
        bar.canvas = canvas;
        bar.healthSlider = slider;
        bar.healthSliderFillImage = fill;
        bar.heroCharacter = heroCharacter;
        bar.target = target;
    }
}
