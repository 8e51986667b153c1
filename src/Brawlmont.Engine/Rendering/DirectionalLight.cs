using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>Sun-like light along its object's forward axis, plus the ambient level of the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);

    public Vector3 Direction => Transform.Forward;
}
