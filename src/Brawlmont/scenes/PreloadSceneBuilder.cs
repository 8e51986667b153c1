using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The start scene: a dark backdrop, the game's name and the loading percentage.</summary>
public static class PreloadSceneBuilder
{
    public const string SceneName = "Preload";

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        SceneKit.FullScreenImage("Backdrop", canvas, Color.FromHex("#1B1030"));
        var title = SceneKit.Label("Title", canvas, "BRAWLMONT", 130f, new Vector2(1000, 200), new Vector2(0, 260));
        title.Color = Color.FromHex("#FFC93C");
        var percentage = SceneKit.Label("Percentage", canvas, "0%", 96f, new Vector2(600, 160), new Vector2(0, -120));
        SceneKit.Object<preloadScene>("Loader").m_Text = percentage;
    }
}
