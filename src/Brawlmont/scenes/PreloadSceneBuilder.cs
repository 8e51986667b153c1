using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The start scene in the game's own look: the arena's purple under a spotlight, the name on an orange
/// ribbon between two gloves, and a loading bar with its percentage.
/// </summary>
public static class PreloadSceneBuilder
{
    public const string SceneName = "Preload";

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        SceneKit.FullScreenImage("Backdrop", canvas, Color.FromHex("#1B1030"));
        var centre = new Vector2(0.5f, 0.5f);
        var spot = UiKit.Rect("Spotlight", canvas.Transform, centre, new Vector2(0f, 220f), new Vector2(1500f, 1500f));
        UiKit.Panel(spot, Color.FromHex("#2E1F55"), 750f).RaycastTarget = false;
        var ring = UiKit.Rect("Ring", canvas.Transform, centre, new Vector2(0f, -430f), new Vector2(1400f, 260f));
        UiKit.Panel(ring, Color.FromHex("#3D7BD9"), 30f, UiKit.Ink, 8f).RaycastTarget = false;
        foreach (var (y, colour) in new[] { (-340f, "#E8E8F0"), (-400f, "#E23B3B"), (-460f, "#E8E8F0") })
        {
            var rope = UiKit.Rect("Rope", canvas.Transform, centre, new Vector2(0f, y), new Vector2(1400f, 16f));
            UiKit.Panel(rope, Color.FromHex(colour), 8f).RaycastTarget = false;
        }

        var ribbon = UiKit.Rect("Ribbon", canvas.Transform, centre, new Vector2(0f, 260f), new Vector2(860f, 220f));
        UiKit.Panel(ribbon, UiKit.Orange, 60f, UiKit.Ink, 9f, shadow: true).RaycastTarget = false;
        UiKit.Title(UiKit.Fill("Title", ribbon.Transform), "BRAWLMONT", 130f);
        UiKit.Icon("Left Glove", canvas.Transform, "icon:fist", centre, new Vector2(-400f, 470f), 210f);
        UiKit.Icon("Right Glove", canvas.Transform, "icon:fist", centre, new Vector2(400f, 470f), 210f);

        var track = UiKit.Rect("Loading Bar", canvas.Transform, centre, new Vector2(0f, -80f), new Vector2(760f, 90f));
        UiKit.Panel(track, Color.FromHex("#0B0A20"), 45f, UiKit.Ink, 7f).RaycastTarget = false;
        var fill = UiKit.Fill("Fill", track.Transform);
        fill.SizeDelta = new Vector2(-20f, -20f);
        UiKit.Panel(fill, UiKit.Gold, 35f).RaycastTarget = false;
        var bar = track.GameObject.AddComponent<Slider>();
        bar.FillRect = fill;
        var percentage = UiKit.Title(UiKit.Fill("Percentage", track.Transform), "0%", 60f);

        var loader = SceneKit.Object<preloadScene>("Loader");
        loader.m_Text = percentage;
        loader.m_Bar = bar;
    }
}
