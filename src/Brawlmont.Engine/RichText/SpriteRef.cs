namespace Brawlmont.Engine.RichText;

/// <summary>An inline icon: a sheet and an index in it, or a name.</summary>
public readonly record struct SpriteRef(string Sheet, int Index, string? Name)
{
    public const string DefaultSheet = "spritesheet_test";
}
