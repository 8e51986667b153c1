namespace Brawlmont.Engine.Rendering;

/// <summary>A named surface that can be swapped onto renderers; shared, so changing it changes every user.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;

    public override string ToString() => Name;
}
