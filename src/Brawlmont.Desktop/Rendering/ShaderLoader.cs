using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Builds a shader from assets/shaders/NAME.vs.glsl and NAME.fs.glsl.</summary>
internal static class ShaderLoader
{
    /// <param name="name">The shader's files.</param>
    /// <param name="vertexName">Another shader's vertex stage, when this one needs nothing else.</param>
    /// <param name="variant">A name defined in the fragment stage, for a variant of it.</param>
    public static Shader Load(string name, string? vertexName = null, string? variant = null)
    {
        string vertex = File.ReadAllText(DesktopAssets.PathOf($"shaders/{vertexName ?? name}.vs.glsl"));
        string fragment = File.ReadAllText(DesktopAssets.PathOf($"shaders/{name}.fs.glsl"));
        if (variant is not null)
        {
            // After the version line, which must come first.
            int line = fragment.IndexOf('\n') + 1;
            fragment = $"{fragment[..line]}#define {variant}\n{fragment[line..]}";
        }
        Shader shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib only logs a compile error and hands back an empty shader, which would draw nothing.
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException($"The {name} shader did not compile; Raylib's warnings above say why.");
        }

        return shader;
    }

    public static int Location(Shader shader, string uniform)
    {
        int location = Raylib.GetShaderLocation(shader, uniform);
        return location >= 0 ? location : throw new InvalidOperationException($"The shader has no uniform {uniform}.");
    }
}
