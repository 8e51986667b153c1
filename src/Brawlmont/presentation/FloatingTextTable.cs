/*
 * Holds the style rows read from a JSON table and turns them into a lookup by key. FindProblem
 * checks what that conversion relies on, and returns the first problem as text or null when there
 * is none. ToStyles itself checks nothing.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>The floating combat texts' styles by key: colour, outline, size and flight.</summary>
public sealed class FloatingTextTable : IDataTable
{
    public const string FileName = "floating_texts.json";

    public List<Style> styles = [];

    public static FloatingTextTable Load() => GameData.ReadTable<FloatingTextTable>(FileName);

    public Dictionary<string, FloatingTextStyle> ToStyles() => styles.ToDictionary(s => s.key, s => s.ToStyle(), StringComparer.Ordinal);

    public string? FindProblem()
    {
        if (!styles.Exists(s => s.key == FloatingTextStyle.DefaultKey)) return $"there is no '{FloatingTextStyle.DefaultKey}' style";
        // Keys compare by exact case, as in ToStyles, where a repeated key would make ToDictionary
        // throw.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var style in styles)
        {
            if (!keys.Add(style.key)) return $"style '{style.key}' is there twice";
            if ((DataColors.Problem(style.color) ?? DataColors.Problem(style.outline)) is string colour) return $"style '{style.key}': {colour}";
            if (style.velocity.Length != 3) return $"the velocity of style '{style.key}' needs x, y and z";
            // A row that leaves out size or life keeps 0 and is refused; gravity, drift and pop
            // may stay 0.
            if (style.size <= 0f || style.life <= 0f) return $"style '{style.key}' needs a size and a life above zero";
        }
        return null;
    }

    public sealed class Style
    {
        public string key = "";
        public string color = "#FFFFFF";
        public string outline = "#000000";
        public float size;
        public float[] velocity = [];
        public float gravity;
        public float drift;
        public float life;
        public float pop;

        /// <summary>
        /// Needs three velocity numbers, since a shorter array throws here.
        /// </summary>
        public FloatingTextStyle ToStyle() => new(
            Color.FromHex(color), Color.FromHex(outline), size, new Vector3(velocity[0], velocity[1], velocity[2]), gravity, drift, life, pop);
    }
}
