/*
 * Holds a fixed table of text looks and answers from it which keys exist and which look a key
 * gets, with the default entry standing in for a key it does not know.
 */
using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>The styles of floating texts by key; an unknown key shows in the "default" style.</summary>
public static class FloatingTextStyles
{
    /// <summary>
    /// Get indexes the table with this key, so an entry under it must stay or the fallback itself
    /// throws.
    /// </summary>
    public const string DefaultKey = "default";

    /// <summary>
    /// Static fields initialise in textual order, so this must stay above the table that reads it.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1B1030");

    /// <summary>
    /// Keys match case exactly. The last figure is the pop: critical starts at 1 + 1.2 = 2.2 times
    /// its size and settles after a fifth of its 1.1 seconds, 0.22.
    /// </summary>
    private static readonly Dictionary<string, FloatingTextStyle> Table = new(StringComparer.Ordinal)
    {
        ["default"] = new(Color.White, Ink, 0.032f, new Vector3(0f, 2.2f, 0f), 1.5f, 0.6f, 0.9f, 0.5f),
        ["critical"] = new(Color.FromHex("#FFD23F"), Color.FromHex("#B3001B"), 0.05f, new Vector3(0f, 2.8f, 0f), 2f, 0.4f, 1.1f, 1.2f),
        ["heroHit"] = new(Color.FromHex("#FF5A5F"), Ink, 0.032f, new Vector3(0f, 1.6f, 0f), 3f, 1.2f, 0.9f, 0.4f),
        ["blocked"] = new(Color.FromHex("#B8C7D9"), Ink, 0.028f, new Vector3(0f, 1.2f, 0f), 0.5f, 0f, 0.8f, 0.3f),
        ["missHero"] = new(Color.FromHex("#E6E6E6"), Ink, 0.028f, new Vector3(0f, 1f, 0f), 0.3f, 1.6f, 0.8f, 0.2f),
        ["cash"] = new(Color.FromHex("#7CE38B"), Color.FromHex("#0B4D1A"), 0.034f, new Vector3(0f, 2.4f, 0f), 0.8f, 0.2f, 1.2f, 0.6f),
        ["green"] = new(Color.FromHex("#51CF66"), Ink, 0.03f, new Vector3(0f, 1.8f, 0f), 0.6f, 0.3f, 1f, 0.4f),
        ["red"] = new(Color.FromHex("#FF6B6B"), Ink, 0.03f, new Vector3(0f, 1.8f, 0f), 0.6f, 0.3f, 1f, 0.4f),
        ["diamond"] = new(Color.FromHex("#6FE3FF"), Color.FromHex("#0B3C5D"), 0.036f, new Vector3(0f, 2.4f, 0f), 0.8f, 0.2f, 1.2f, 0.7f),
        ["blue"] = new(Color.FromHex("#4DABF7"), Ink, 0.032f, new Vector3(0f, 2f, 0f), 1f, 0.4f, 1f, 0.5f),
        ["info"] = new(Color.FromHex("#FFF3BF"), Ink, 0.026f, new Vector3(0f, 0.8f, 0f), 0f, 0f, 1.6f, 0.15f),
    };

    public static IReadOnlyCollection<string> Keys => Table.Keys;

    /// <summary>
    /// Null is tested first because a dictionary lookup throws on it.
    /// </summary>
    public static FloatingTextStyle Get(string? key) =>
        key is not null && Table.TryGetValue(key, out var style) ? style : Table[DefaultKey];
}
