using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The main scene's interface: the heads-up display, the information bar, the touch blocker, the
/// windows, the faders and, on top, the fade-in from black.
/// </summary>
public static class InterfaceBuilder
{
    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas", new System.Numerics.Vector2(1080, 1920), 0.5f);
        var ui = SceneKit.Object<UIManager>("UIManager");
        ui.UICanvas = canvas;

        HudLayout.Build(ui, UiKit.Fill("HUD", canvas.Transform).Transform);
        ui.notificationBar = InfoBar(canvas.Transform);

        var blocker = SceneKit.FullScreenImage("Swallow Touches", canvas, Color.Clear);
        blocker.GameObject.AddComponent<Button>().Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        var swallow = blocker.GameObject.AddComponent<swallowTouchBackground>();
        ui.swallowTouchesFullScreenRect = blocker.GameObject;

        // The windows are laid out for the phone's canvas as the heads-up display is, and scale down with it.
        var windows = UiKit.Fill("Windows", canvas.Transform);
        windows.GameObject.AddComponent<LayoutScaler>();
        WindowLayouts.Build(ui, windows.Transform, swallow);
        ui.dialogContainerRect = UiKit.Fill("Dialog Container", canvas.Transform).GameObject;

        var fader = SceneKit.FullScreenImage("Fader", canvas, Color.Clear);
        ui.swallowTouchesFullScreenRectFull = fader;
        ui.blackScreen = SceneKit.FullScreenImage("Black Screen", canvas, Color.Clear);
        ui.blackScreen.RaycastTarget = false;
        blocker.GameObject.SetActive(false);
        fader.GameObject.SetActive(false);
        ui.diamondUpgradeLabel = DiamondUpgradeLabel(canvas.Transform);

        var fadeIn = SceneKit.FullScreenImage("Fade In", canvas, Color.Black);
        fadeIn.RaycastTarget = false;
        fadeIn.GameObject.AddComponent<gameOpened>();
    }

    private static infoBarScript InfoBar(Transform parent)
    {
        var bar = UiKit.Band("Information Bar", parent, 1f, 120f, 130f);
        var background = UiKit.Fill("Background", bar.Transform);
        UiKit.Panel(background, Color.FromBytes(248, 237, 0), 0f, UiKit.Ink, 5f).RaycastTarget = false;
        var label = UiKit.Text(UiKit.Fill("Label", bar.Transform), "", 46f, Color.FromBytes(82, 58, 0));
        label.AutoSize = true;
        label.FontSizeMax = 46f;
        label.FontSizeMin = 22f;
        // Inside the frame's 5 units, with room: a line laid out on the whole width printed over the frame at both ends.
        label.Margin = new Vector4(25f, 0f, 25f, 0f);
        return bar.GameObject.AddComponent<infoBarScript>();
    }

    /// <summary>The large text over the dark fader of a time-warp or cash-boost purchase.</summary>
    private static Label DiamondUpgradeLabel(Transform canvas)
    {
        var rect = UiKit.Rect("Diamond Upgrade Label", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(900f, 900f));
        var label = UiKit.Title(rect, "", 64f);
        label.GameObject.SetActive(false);
        return label;
    }
}
