/*
 * Assembles a complete boxer, hero or opponent, from the part list in BoxerPart.All. Build makes a
 * body for each part, joins them, turns off collisions among them, dresses them, and then adds the
 * components that drive and tune the boxer. The steps share one dictionary of bodies keyed by part
 * name, and later steps look up children that earlier ones created, so their order matters. The
 * isHero flag decides the layers, how much of the wardrobe is built and which tuning applies.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Builds a physical boxer: the seventeen bodies of <see cref="BoxerPart.All"/> as direct children of the root,
/// joined by limb joints, dressed in every character's look, with the balance rig and the controller wired.
/// </summary>
public static class BoxerBuilder
{
    /// <summary>
    /// Yaw turns the root about the vertical axis. The returned root is already dressed and wired,
    /// and the caller needs no further call here.
    /// </summary>
    public static GameObject Build(string rootName, BoxerLooks looks, BoxerTuning tuning, bool isHero, Vector3 position, float yaw)
    {
        var root = SceneKit.Object(rootName);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        int layer = Layers.NameToLayer(isHero ? "Hero" : "Obstacle");
        var bodies = new Dictionary<string, PhysicsBody>();
        foreach (var part in BoxerPart.All) bodies[part.Name] = BuildBody(root.Transform, part, layer, tuning);
        // A second pass, because a joint needs both of its bodies and the list need not put
        // parents first. The part without a parent gets no joint and is the top of the chain.
        foreach (var part in BoxerPart.All)
        {
            if (part.Parent is not null) Join(bodies[part.Name], bodies[part.Parent], part, tuning);
        }
        IgnoreOwnCollisions(bodies.Values);
        if (isHero)
        {
            // Overrides the Hero layer that BuildBody gave these two. The opponent's fourth arm
            // bodies stay on Obstacle with the rest of its parts.
            bodies[BoxerPart.Arm("Right", 4)].GameObject.Layer = Layers.NameToLayer("Gloves");
            bodies[BoxerPart.Arm("Left", 4)].GameObject.Layer = Layers.NameToLayer("Gloves");
        }
        // Must come before AddBuild, which looks up the Neck object that Dress puts under the
        // chest.
        Dress(root, bodies, looks, isHero);
        BoxerRigBuilder.Wire(root, bodies, tuning);
        AddBuild(root, bodies, isHero, tuning);
        var tone = root.AddComponent<RagdollTone>();
        // Read only after BoxerRigBuilder.Wire has run, since nothing in this class adds a
        // Character_movement. ArmRest below gets the same reference.
        tone.movement = root.GetComponent<Character_movement>();
        tone.bodyDrag = tuning.bodyDrag;
        tone.chestDrag = tuning.chestDrag;
        root.AddComponent<ArmRest>().movement = tone.movement;
        var bounds = root.AddComponent<KnockedOutBounds>();
        bounds.margin = tuning.knockedOutMargin;
        bounds.front = isHero ? tuning.knockedOutFront : tuning.knockedOutOpponentFront;
        bounds.back = tuning.knockedOutBack;
        bounds.side = tuning.knockedOutSide;
        bounds.pullBack = tuning.knockedOutPullBack;
        bounds.ring = RingBuilder.HalfSize;
        // Set for the opponent alone; on the hero these two fields keep the component's own
        // defaults.
        if (!isHero)
        {
            bounds.clearOfTheFight = tuning.knockedOutClearOfTheFight;
            bounds.legsReach = tuning.knockedOutLegsReach;
        }
        if (isHero)
        {
            var centring = root.AddComponent<FightCentring>();
            centring.deadZone = tuning.centringDeadZone;
            centring.edge = tuning.centringEdge;
            centring.forcePerUnit = tuning.centringForcePerUnit;
            centring.maxForce = tuning.centringMaxForce;
            // Unit vector from the hero's start to the opponent's. The two starts must differ, or
            // there is no direction to normalise.
            centring.sides = Vector3.Normalize(StageBuilder.OpponentStart - StageBuilder.HeroStart);
            centring.sidesDeadAngle = tuning.centringSidesDeadAngle;
            centring.sidesForcePerDegree = tuning.centringSidesForcePerDegree;
            centring.clearAcross = tuning.centringClearAcross;
            centring.clearForcePerUnit = tuning.centringClearForcePerUnit;
            centring.roomForTheFallen = tuning.centringRoomForTheFallen;
        }
        return root;
    }

    /// <summary>
    /// The part's size goes into the transform's scale, so the colliders are given unit dimensions:
    /// a radius of 0.5 is a diameter of 1 before scaling. Putting real sizes on the collider as
    /// well would apply them twice.
    /// </summary>
    private static PhysicsBody BuildBody(Transform root, BoxerPart part, int layer, BoxerTuning tuning)
    {
        var gameObject = SceneKit.Object(part.Name, root, part.Position);
        var t = gameObject.Transform;
        t.LocalRotation = part.Rotation;
        t.LocalScale = part.Size;
        gameObject.Layer = layer;
        var body = gameObject.AddComponent<PhysicsBody>();
        body.Mass = part.Mass;
        body.AngularDrag = tuning.angularDrag;
        switch (part.Kind)
        {
            case PartKind.Head or PartKind.Shoulder or PartKind.Glove:
                gameObject.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case PartKind.Chest or PartKind.Pelvis or PartKind.Foot:
                gameObject.AddComponent<BoxCollider>().Size = Vector3.One;
                break;
            default:
                var capsule = gameObject.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 1f;
                break;
        }
        // Relies on the switch giving feet a BoxCollider; moving Foot to another case would make
        // this lookup return null.
        if (part.Kind == PartKind.Foot) gameObject.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial(1.2f, 0f);
        return body;
    }

    // The parts of one boxer never push each other: thick muscled arms would otherwise shove the chest.
    private static void IgnoreOwnCollisions(IEnumerable<PhysicsBody> bodies)
    {
        var colliders = bodies.Select(b => b.GetComponent<Collider>()!).ToArray();
        for (int i = 0; i < colliders.Length; i++)
        {
            // Starting at i + 1 visits each pair once and never pairs a collider with itself;
            // seventeen bodies make 136 pairs.
            for (int j = i + 1; j < colliders.Length; j++) PhysicsWorld.Current.IgnoreCollision(colliders[i], colliders[j]);
        }
    }

    private static void Join(PhysicsBody child, PhysicsBody parent, BoxerPart part, BoxerTuning tuning)
    {
        var joint = child.GameObject.AddComponent<LimbJoint>();
        joint.ConnectedBody = parent;
        // The part's joint is given in the root's space, so it goes to world space and then into
        // the child's own, where the scale divides out. For an unrotated part at y 1 with height
        // 0.5, a joint at y 1.25 becomes 0.25 / 0.5 = 0.5, the top of the part.
        joint.Anchor = child.Transform.InverseTransformPoint(child.Transform.Parent!.TransformPoint(part.Joint));
        var limits = tuning.JointFor(part.Kind);
        joint.Axis = Vector3.UnitY;
        joint.SwingLimit = limits.swing;
        // One table value gives a symmetric range: a twist of 30 allows -30 to 30.
        joint.TwistMin = -limits.twist;
        joint.TwistMax = limits.twist;
        joint.PoseTorque = limits.poseTorque;
    }

    /// <summary>
    /// Every character's look is built under every part except the gloves, and changeHero then
    /// picks the one to wear. This makes switching characters later a matter of choosing among
    /// existing children.
    /// </summary>
    private static void Dress(GameObject root, Dictionary<string, PhysicsBody> bodies, BoxerLooks looks, bool isHero)
    {
        var own = isHero ? looks.hero : looks.opponent;
        foreach (var part in BoxerPart.All)
        {
            var t = bodies[part.Name].Transform;
            if (part.Kind == PartKind.Glove)
            {
                // The last argument points towards the body's middle: -1 for a glove at positive
                // x, otherwise 1.
                BuildGloves(t, looks, own, isHero, part.Position.X > 0 ? -1f : 1f);
                continue;
            }
            t.GameObject.AddComponent<heroesChildSwitch>();
            foreach (var character in looks.characters)
            {
                // Only the hero's own character receives the wardrobe; the others, and all of the
                // opponent's, are built with null.
                var wardrobe = isHero && character.name == own.character ? looks : null;
                BoxerLookBuilder.BuildCharacter(t, part.Kind, character, wardrobe, MathF.Sign(part.Position.X));
            }
            foreach (var always in new[] { "Neck", "damageLocation", "shadowDummy" }) SceneKit.Object(always, t);
        }
        var switcher = root.AddComponent<changeHeroes>();
        switcher.physicsBoxer = root.Transform;
        // Takes the last character, so the looks must hold at least one or this throws.
        switcher.debugTestString = looks.characters[^1].name;
        switcher.changeHero(own.character, false);
        var shadow = bodies[BoxerPart.Pelvis].GameObject.AddComponent<BlobShadow>();
        shadow.Radius = 0.6f;
        shadow.Opacity = 0.6f;
        // Comes last because DressHero searches the children built in the loop above.
        if (isHero) DressHero(root, bodies, own);
    }

    private static void BuildGloves(Transform holder, BoxerLooks looks, BoxerLooks.Dressing own, bool isHero, float inward)
    {
        var sphere = SceneKit.Shape("Sphere", Shape.Sphere, Color.FromHex("#2A2230"), new Vector3(0f, -0.15f, -0.2f), new Vector3(0.55f), holder);
        if (isHero) GloveTrail(sphere.Transform);
        foreach (var glove in looks.gloves)
        {
            // The opponent gets just the glove it wears, while the hero gets them all so that they
            // can be swapped.
            if (!isHero && glove.name != own.glove) continue;
            BoxerLookBuilder.BuildGlove(holder, glove, inward);
        }
        // Leaves on the worn glove and the sphere. If own.glove matches no child, the sphere alone
        // shows.
        foreach (var child in holder.Children) child.GameObject.SetActive(child.Name == own.glove || child.Name == "Sphere");
    }

    // Under the sphere the glove swaps keep on; the strength look switches the trail on and off.
    private static void GloveTrail(Transform sphere)
    {
        var trail = SceneKit.Object<TrailRenderer>("Glove Trail", sphere);
        trail.StartWidth = 0.3f;
        trail.Lifetime = 0.2f;
        trail.StartColor = Color.FromHex("#FFD23F").WithAlpha(0.85f);
        trail.EndColor = Color.FromHex("#FF4D6D").WithAlpha(0f);
        trail.Enabled = false;
        trail.GameObject.AddComponent<boostStrengthTrailTrigger>();
    }

    private static void AddBuild(GameObject root, Dictionary<string, PhysicsBody> bodies, bool isHero, BoxerTuning tuning)
    {
        // Throws if a name is missing from the dictionary, so a renamed or removed part fails
        // here, while the boxer is being built.
        Transform T(string name) => bodies[name].Transform;
        var build = root.AddComponent<increaseArmsTest>();
        build.opponent = !isHero;
        build.standingHeight = tuning.chestStandingHeight;
        build.rightArm1 = T(BoxerPart.Arm("Right", 1));
        build.rightArm2 = T(BoxerPart.Arm("Right", 2));
        build.rightArm3 = T(BoxerPart.Arm("Right", 3));
        build.rightArm4 = T(BoxerPart.Arm("Right", 4));
        build.leftArm1 = T(BoxerPart.Arm("Left", 1));
        build.leftArm2 = T(BoxerPart.Arm("Left", 2));
        build.leftArm3 = T(BoxerPart.Arm("Left", 3));
        build.leftArm4 = T(BoxerPart.Arm("Left", 4));
        build.chestBody = T(BoxerPart.Chest);
        build.pelvisBody = T(BoxerPart.Pelvis);
        build.shouldersBody = T(BoxerPart.Chest).Find("Neck");
    }

    /// <summary>
    /// Collects the hero's outfit pieces from up to four bodies (chest, pelvis and both thighs),
    /// skipping any that were not built. The paths start with own.character, so they find only the
    /// look that Dress built with the wardrobe.
    /// </summary>
    private static void DressHero(GameObject root, Dictionary<string, PhysicsBody> bodies, BoxerLooks.Dressing own)
    {
        var chestOutfit = bodies[BoxerPart.Chest].Transform.Find(own.character + "/Outfit");
        var shortsOutfit = bodies[BoxerPart.Pelvis].Transform.Find(own.character + "/Outfit");
        var hats = bodies[BoxerPart.Head].Transform.Find(own.character + "/Hats");
        var dresser = root.AddComponent<changeOutfit>();
        if (chestOutfit is not null) dresser.outfitElements.Add(chestOutfit.GameObject);
        if (shortsOutfit is not null) dresser.outfitElements.Add(shortsOutfit.GameObject);
        foreach (var side in new[] { "Right", "Left" })
        {
            if (bodies[BoxerPart.Thigh(side)].Transform.Find(own.character + "/Outfit") is { } leg) dresser.outfitElements.Add(leg.GameObject);
        }
        dresser.head = hats?.GameObject;
        // Called once the element list and head are filled in, so that the starting outfit and hat
        // have something to act on.
        dresser.changeHeroOutfit(own.outfit);
        dresser.changeHeroHead(own.hat);
    }
}
