namespace Brawlmont.Engine.Effects;

/// <summary>The current world's global shader values, for game code.</summary>
public static class ShaderValues
{
    public static ShaderGlobals Globals => Runtime.Current.ShaderGlobals;

    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(name, value);
    public static void SetGlobalColor(string name, Color value) => Globals.SetColor(name, value);
}
