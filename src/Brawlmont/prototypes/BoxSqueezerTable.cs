using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The box-squeezer prototype's scene data: the box kinds, the piece they break into, the pistons and the drop pace.</summary>
public sealed class BoxSqueezerTable : IDataTable
{
    public const string FileName = "box_squeezer.json";

    public string comment = "";
    public float spawnTime;
    public float pistonWidth;
    public float pistonHeight;
    public float pieceSize;
    public List<BoxKind> boxes = [];

    public static BoxSqueezerTable Load() => GameData.ReadTable<BoxSqueezerTable>(FileName);

    public string? FindProblem()
    {
        if (spawnTime <= 0f || pistonWidth <= 0f || pistonHeight <= 0f || pieceSize <= 0f) return "the spawn time and the piston and piece sizes need to be above zero";
        foreach (var box in boxes)
        {
            if (box.width <= 0f || box.height <= 0f || box.lives < 1) return $"box '{box.name}' needs a size above zero and at least one life";
            if (box.colors.Length < box.lives) return $"box '{box.name}' needs a colour for each of its lives";
            if (box.colors.Select(DataColors.Problem).FirstOrDefault(p => p is not null) is string colour) return $"box '{box.name}': {colour}";
        }
        return null;
    }

    /// <summary>A box template: its size, its lives, and its colour when fresh and after each lost life.</summary>
    public sealed class BoxKind
    {
        public string name = "";
        public float width;
        public float height;
        public int lives;
        public string[] colors = [];

        public Color[] ToColors() => [.. colors.Select(Color.FromHex)];
    }
}
