namespace Brawlmont.Engine.RichText;

/// <summary>A font size written in a tag: a share of the label's size, or an absolute size.</summary>
public readonly record struct TagSize(float Value, bool Absolute)
{
    public static readonly TagSize Base = new(1f, false);

    public float Resolve(float baseSize) => Absolute ? Value : Value * baseSize;
}
