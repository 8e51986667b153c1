namespace Brawlmont.Engine.Rendering;

/// <summary>A named surface that can be swapped onto renderers; shared, so changing it changes every user.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;

    /// <summary>Drawn in its flat colour, untouched by the light.</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
