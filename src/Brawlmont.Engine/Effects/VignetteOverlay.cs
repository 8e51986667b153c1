namespace Brawlmont.Engine.Effects;

/// <summary>A full-screen vignette: the screen's edges darken to <see cref="Color"/> (its alpha is the strength).</summary>
public sealed class VignetteOverlay : Component
{
    public Color Color { get; set; } = Color.Black.WithAlpha(55f / 255f);

    /// <summary>Share of the screen's half-diagonal left clear in the middle.</summary>
    public float InnerRadius { get; set; } = 0.45f;
}
