/*
 * Builds the cash machine from a root, a kinematic cabinet body, a scaled shell with collider and
 * visible parts, and a floating label. AtmColliderScript sits on the cabinet and receives the cash
 * point and the label. The finished root is handed to the UIManager and switched off.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>The cash machine: a green cabinet standing right of the hero's start mark, its screen to the camera, its label above it, hidden until its level.</summary>
public static class CashMachineBuilder
{
    public static readonly Vector3 Position = new(0.55f, 0f, 0f);

    public static void Build(UIManager ui)
    {
        var root = SceneKit.Object("Cash Machine", null, Position);
        // The cabinet's origin is shifted along X by BagAimBehind, and the shell below is shifted
        // back by the same amount. The visible case stays centred on the root, so both offsets
        // must change together.
        var cabinet = SceneKit.Object("Cabinet", root.Transform, new Vector3(TutorialBuilder.BagAimBehind, 1f, 0f));
        cabinet.Layer = Character_movement.ReturnLayer;
        var body = cabinet.AddComponent<PhysicsBody>();
        body.Mass = 40f;
        // Being kinematic, the cabinet is not moved by blows or gravity, whatever its mass.
        body.IsKinematic = true;
        var shell = SceneKit.Object("Shell", cabinet.Transform, new Vector3(-TutorialBuilder.BagAimBehind, 0f, 0f));
        shell.Layer = Character_movement.ReturnLayer;
        // Children of the shell are measured in fractions of this size: the screen's width of 0.7
        // becomes 0.63.
        shell.Transform.LocalScale = new Vector3(0.9f, 1.9f, 0.7f);
        shell.AddComponent<BoxCollider>().Size = Vector3.One;
        SceneKit.Shape("Case", Shape.Box, Color.FromHex("#2F9E55"), Vector3.Zero, Vector3.One, shell.Transform);
        SceneKit.Shape("Screen", Shape.Box, Color.FromHex("#8FE3FF"), new Vector3(0f, 0.25f, -0.5f), new Vector3(0.7f, 0.2f, 0.06f), shell.Transform);
        SceneKit.Shape("Keys", Shape.Box, Color.FromHex("#D9D4C7"), new Vector3(0f, 0.02f, -0.5f), new Vector3(0.5f, 0.12f, 0.06f), shell.Transform);
        SceneKit.Shape("Slot", Shape.Box, Color.FromHex("#1B1A3A"), new Vector3(0f, -0.15f, -0.5f), new Vector3(0.6f, 0.03f, 0.06f), shell.Transform);
        var machine = cabinet.AddComponent<AtmColliderScript>();
        // At -0.7 of a depth of 0.7, the point lies 0.49 from the centre, 0.14 in front of the
        // case.
        machine.transformedCashPoint = SceneKit.Object("Cash Point", shell.Transform, new Vector3(0f, -0.15f, -0.7f)).Transform;
        var label = SceneKit.Object("Label", root.Transform, new Vector3(0f, 3.1f, 0f)).AddComponent<WorldLabel>();
        label.Text = "$ $ $";
        // Read from the machine component, which therefore has to be added before the label is
        // sized.
        label.WorldSize = machine.labelSize;
        label.Color = AtmColliderScript.LabelBlink;
        label.OutlineColor = Color.White;
        machine.tutorialWomanLabel = label;
        ui.ATM_Machine = root;
        root.SetActive(false);
    }
}
