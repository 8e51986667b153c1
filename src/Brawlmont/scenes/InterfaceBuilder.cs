using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The main scene's interface: the canvas and the fade-in from black.</summary>
public static class InterfaceBuilder
{
    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        SceneKit.FullScreenImage("Fade In", canvas, Color.Black).GameObject.AddComponent<gameOpened>();
    }
}
