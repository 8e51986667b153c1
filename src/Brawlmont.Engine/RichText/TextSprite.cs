namespace Brawlmont.Engine.RichText;

/// <summary>An inline icon placed in the label's rectangle (origin top left, y down), a square of <see cref="Size"/>.</summary>
public readonly record struct TextSprite(SpriteRef Sprite, float X, float Top, float Size, Color Color, int VisibleIndex, string? Link, float LineTop, float LineHeight);
