using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>A copy of the image and text on the same object, drawn behind them at an offset (canvas units, y up).</summary>
public sealed class DropShadow : Component
{
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.35f);
    public Vector2 Offset { get; set; } = new(0f, -6f);
}
