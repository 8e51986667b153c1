using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The tutorials' part of the main scene: the dialogue player with its step lists, the speech bubble's
/// behaviour and pointer, the name bar, the hero's name label, the pointing hand with the side screens,
/// and the first launch's training bag with the tutorial woman and her label.
/// </summary>
public static class TutorialBuilder
{
    public static readonly Vector3 BagPosition = new(0.55f, 0f, 0.9f);
    public static readonly Vector3 WomanPosition = new(1.55f, 0f, 1.9f);
    public const float BagAimBehind = 0.6f;

    public static void Build()
    {
        var ui = Objects.FindComponent<UIManager>();
        var canvas = ui?.UICanvas;
        if (ui is null || canvas is null) return;
        var steps = TutorialStepTable.Load();
        var player = SceneKit.Object<TeleTypeTutorial>("TeleTypeTutorial");
        player.tutorialSteps = TutorialStepTable.Steps(steps.beginning);
        player.tutorialIntroduceSteps = TutorialStepTable.Steps(steps.introduce);
        player.tutorialFurtherIntroduceSteps = TutorialStepTable.Steps(steps.furtherIntroduce);
        player.tutorialGloveSteps = TutorialStepTable.Steps(steps.glove);
        player.tutorialCoachesSteps = TutorialStepTable.Steps(steps.coaches);

        var hero = Objects.FindComponent<ObjectPooler>()?.hero?.GetComponent<Character_movement>();
        var bubble = Bubble(ui, canvas, hero, player);
        NameBar(bubble, player);
        HeroNameLabel(ui, canvas);
        player.handPointer = Hand(canvas);

        var bag = TrainingBag(player);
        ui.training_Bag = bag.Transform.Root.GameObject;
        // A boxer's rig, ~10 ms of the start, that only the first launch's bag tutorial shows.
        ui.WomanWhenNeeded = bag.womanWhenNeeded = new(() =>
        {
            var woman = Woman(bag);
            woman.SetActive(false);
            return woman;
        });
        ui.training_Bag.SetActive(false);
    }

    /// <summary>The bubble hangs from its pointer above the boxer's head and types into its label.</summary>
    private static UiRect Bubble(UIManager ui, Canvas canvas, Character_movement? hero, TeleTypeTutorial player)
    {
        var root = ui.bubbleTextRect!.Transform;
        var bubble = root.Find("Bubble")!.GameObject.GetComponent<UiRect>()!;
        bubble.AnchorMin = bubble.AnchorMax = Vector2.Zero;
        bubble.Pivot = new Vector2(0.22f, 0f);
        // Narrow enough to stand between the side columns, so it never covers the button a tutorial asks for.
        bubble.SizeDelta = new Vector2(540f, 380f);
        var text = bubble.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
        text.AutoSize = true;
        text.FontSizeMax = 44f;
        text.FontSizeMin = 26f;
        text.LineSpacing = -6f;
        text.Margin = new Vector4(44f, 30f, 44f, 30f);
        player.m_tutorialText = text;

        var holder = UiKit.Rect("Dialog Pointer Holder", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        holder.Transform.SetAsFirstSibling();
        var pointer = UiKit.Rect("Dialog Pointer", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(-22f, 0f), new Vector2(80f, 80f));
        // The tail: ever narrower steps under the bubble's edge, outlined like the bubble, the last one the tip.
        foreach (var (colour, grow) in new[] { (UiKit.Ink, 14f), (Color.White, 0f) })
        {
            for (int i = 0; i < 4; i++)
            {
                var size = new Vector2(112f - i * 30f + grow, 26f + grow);
                var tread = UiKit.Rect("Tail " + i, pointer.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f - i * 22f), size);
                UiKit.Panel(tread, colour, 8f).RaycastTarget = false;
            }
        }

        var box = bubble.GameObject.AddComponent<dialogBoxPosition>();
        box.canvas = canvas;
        box.target = hero;
        box.dialogPointer = pointer;
        box.dialogPointerContainer = holder;
        box.yOffset = 1.05f;
        box.sideMargin = HudLayout.SideColumnWidth;
        return bubble;
    }

    /// <summary>
    /// The name entry on top of the bubble, clear of the bubble's text and of its tail: the typed name, a hint
    /// and a control that gives up.
    /// </summary>
    private static void NameBar(UiRect bubble, TeleTypeTutorial player)
    {
        var bar = UiKit.Rect("Hero Name Bar", bubble.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 16f), new Vector2(520f, 110f), new Vector2(0.5f, 0f));
        UiKit.Panel(bar, UiKit.Cream, 40f, UiKit.Ink, 6f, shadow: true).RaycastTarget = false;
        var name = UiKit.Text(UiKit.Rect("Name", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(-40f, 10f), new Vector2(380f, 80f)), "", 50f, UiKit.Ink);
        name.AutoSize = true;
        name.FontSizeMax = 50f;
        var hint = UiKit.Text(UiKit.Rect("Hint", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-40f, 18f), new Vector2(380f, 34f)), Caption.Term("TUTORIALS/NAME_HINT"), 26f, UiKit.Ink.WithAlpha(0.55f));
        hint.AutoSize = false;
        var entry = bar.GameObject.AddComponent<TextEntry>();
        entry.MaxLength = 14;
        var cancel = UiKit.Button("Cancel", bar.Transform, "", UiKit.Red, new Vector2(1f, 0.5f), new Vector2(-62f, 0f), new Vector2(84f, 84f), entry.Cancel);
        UiKit.Icon("X", cancel.Transform, "icon:cross", new Vector2(0.5f, 0.5f), Vector2.Zero, 44f);
        player.m_heroNameBar = name;
        player.keyboard = entry;
        bar.GameObject.SetActive(false);
    }

    /// <summary>The saved name on a ribbon under the top bar; tapping it lets the player retype it.</summary>
    private static void HeroNameLabel(UIManager ui, Canvas canvas)
    {
        // Under the top bar, so it comes and goes with it.
        var bar = ui.topBarGroup?.Transform ?? canvas.Transform;
        var ribbon = UiKit.Rect("Hero Name", bar, new Vector2(0f, 0f), new Vector2(200f, -60f), new Vector2(340f, 76f));
        UiKit.Panel(ribbon, UiKit.HudDark, 30f, UiKit.Ink, 4f);
        var button = ribbon.GameObject.AddComponent<Button>();
        var label = UiKit.Title(UiKit.Fill("Label", ribbon.Transform), "", 40f);
        label.AutoSize = true;
        label.FontSizeMax = 40f;
        var entry = ribbon.GameObject.AddComponent<TextEntry>();
        entry.MaxLength = 14;
        var cancel = UiKit.Button("Cancel", ribbon.Transform, "", UiKit.Red, new Vector2(1f, 0.5f), new Vector2(40f, 0f), new Vector2(64f, 64f), entry.Cancel);
        UiKit.Icon("X", cancel.Transform, "icon:cross", new Vector2(0.5f, 0.5f), Vector2.Zero, 34f);
        var name = ribbon.GameObject.AddComponent<Wake_Up_Name>();
        name._label = label;
        name.keyboard = entry;
        name.cancelControl = cancel.GameObject;
        button.OnClick.AddListener(name.openTheKeyboard);
    }

    /// <summary>The hand, drawn over the windows, and the two half-screen panels, drawn under them.</summary>
    private static tutorialHand Hand(Canvas canvas)
    {
        var sides = UiKit.Fill("Side Screens", canvas.Transform);
        sides.Transform.SetSiblingIndex(1);
        foreach (var (name, min, max) in new[] { ("Left", 0f, 0.5f), ("Right", 0.5f, 1f) })
        {
            var half = UiKit.Fill(name, sides.Transform);
            half.AnchorMin = new Vector2(min, 0f);
            half.AnchorMax = new Vector2(max, 1f);
            var panel = half.GameObject.AddComponent<Image>();
            panel.Color = Color.White.WithAlpha(0f);
            panel.RaycastTarget = false;
        }
        var targets = UiKit.Fill("Hand Targets", canvas.Transform);
        var right = UiKit.Rect("Right Tap", targets.Transform, new Vector2(0.75f, 0.22f), Vector2.Zero, new Vector2(10f, 10f));
        var left = UiKit.Rect("Left Tap", targets.Transform, new Vector2(0.25f, 0.22f), Vector2.Zero, new Vector2(10f, 10f));

        var handRect = UiKit.Rect("Tutorial Hand", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        var fader = canvas.Transform.Find("Fader");
        handRect.Transform.SetSiblingIndex(fader is null ? int.MaxValue : fader.GetSiblingIndex());
        var art = UiKit.Fill("Art", handRect.Transform);
        art.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 30f);
        var image = art.GameObject.AddComponent<Image>();
        image.Sprite = "icon:glove";
        image.Color = Color.White.WithAlpha(0f);
        image.RaycastTarget = false;
        var hand = handRect.GameObject.AddComponent<tutorialHand>();
        hand.handImage = image;
        hand.sideScreens = sides.GameObject;
        hand.rightHandPosition = right;
        hand.leftHandPosition = left;
        return hand;
    }

    /// <summary>
    /// A heavy bag on a chain at punching height. The hero walks up to and aims at the bag's body, which sits
    /// behind the leather on his line to it, so the gloves drive into the bag rather than stopping short of it.
    /// The bag hangs a little deeper in the ring than his start mark: he punches it in the fight's three-quarter
    /// view, from behind, where seen side-on his guard arm (elbow low, forearm up) read as a raised knee.
    /// </summary>
    private static trainingBagCollidingScript TrainingBag(TeleTypeTutorial player)
    {
        var root = SceneKit.Object("Training Bag", null, BagPosition);
        root.Transform.Rotation = Rotations.FromEuler(0f, StageBuilder.YawTowards(StageBuilder.HeroStart, BagPosition) - 90f, 0f);
        var body = SceneKit.Object("Bag", root.Transform, new Vector3(BagAimBehind, 1.2f, 0f));
        body.Layer = Character_movement.ReturnLayer;
        var rigid = body.AddComponent<PhysicsBody>();
        rigid.Mass = 20f;
        rigid.IsKinematic = true;
        var leather = SceneKit.Object("Leather", body.Transform, new Vector3(-BagAimBehind, 0f, 0f));
        leather.Layer = Character_movement.ReturnLayer;
        leather.Transform.LocalScale = new Vector3(0.6f, 1.05f, 0.6f);
        leather.AddComponent<CapsuleCollider>().Radius = 0.5f;
        SceneKit.Shape("Skin", Shape.Capsule, Color.FromHex("#C0392B"), Vector3.Zero, Vector3.One, leather.Transform);
        SceneKit.Shape("Top Band", Shape.Cylinder, Color.FromHex("#2A1B3D"), new Vector3(0f, 0.3f, 0f), new Vector3(1.03f, 0.08f, 1.03f), leather.Transform);
        SceneKit.Shape("Low Band", Shape.Cylinder, Color.FromHex("#2A1B3D"), new Vector3(0f, -0.3f, 0f), new Vector3(1.03f, 0.08f, 1.03f), leather.Transform);
        SceneKit.Shape("Chain", Shape.Cylinder, Color.FromHex("#9A9AA8"), new Vector3(0f, 2.7f, 0f), new Vector3(0.05f, 1.9f, 0.05f), root.Transform);
        var bag = body.AddComponent<trainingBagCollidingScript>();
        bag.mainTutorialObject = player;
        bag.transformedPoint = BagPosition + new Vector3(0f, 2.4f, 0f);
        return bag;
    }

    /// <summary>The tutorial woman: a rig without fighting, her label hanging over her head.</summary>
    private static GameObject Woman(trainingBagCollidingScript bag)
    {
        var woman = RingWomanBuilder.Build("Tutorial Woman", WomanPosition, -120f, PresenterLookBuilder.Prop.None);
        var head = woman.GetComponent<Character_movement>()!.head!.Transform;
        var labelObject = SceneKit.Object("Woman Label", head, new Vector3(0f, 1.2f / head.LocalScale.Y, 0f));
        var label = labelObject.AddComponent<WorldLabel>();
        label.WorldSize = bag.labelSize;
        label.Color = Color.White;
        label.OutlineColor = UiKit.Ink;
        // No side column shows through the exercise: kept clear of the right one, at her place, the count had no room at all.
        labelObject.AddComponent<CoveredRingText>().SideMargin = 0f;
        bag.tutorialWomanLabel = label;
        return woman;
    }
}
