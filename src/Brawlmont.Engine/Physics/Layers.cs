namespace Brawlmont.Engine.Physics;

/// <summary>
/// The project's table of object layers: numbers 0 to 31 with the names the game gives them.
/// Layer 0 is "Default". The table is project configuration, so it is shared by every runtime.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>A mask that takes in every layer.</summary>
    public const int Everything = ~0;

    private static readonly string[] Names = CreateNames();

    /// <summary>Names a layer; a name already given to another layer moves to this one.</summary>
    public static void Define(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        int previous = NameToLayer(name);
        if (previous >= 0) Names[previous] = "";
        Names[layer] = name;
    }

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The layer's name, empty for a layer the game has not named.</summary>
    public static string LayerToName(int layer)
    {
        CheckLayer(layer);
        return Names[layer];
    }

    /// <summary>The mask of the named layers; names no layer carries add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        return names;
    }
}
