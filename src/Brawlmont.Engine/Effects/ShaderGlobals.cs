/*
 * Floats and colours sit in separate tables with case-sensitive names, so one name can hold both;
 * setting a name again overwrites its value, and reading an unset one yields the caller's
 * fallback.
 */
namespace Brawlmont.Engine.Effects;

/// <summary>Values every shader of the world may read by name (shadow tint, shadow clip...).</summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public void SetColor(string name, Color value) => _colors[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;
    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>
    /// Tells a stored value from a fallback that happens to equal it.
    /// </summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public bool HasColor(string name) => _colors.ContainsKey(name);
}
