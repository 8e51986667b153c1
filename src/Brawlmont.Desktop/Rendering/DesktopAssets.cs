namespace Brawlmont.Desktop.Rendering;

/// <summary>Finds the files the build copies next to the executable, whatever the working directory is.</summary>
public static class DesktopAssets
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string relativePath)
    {
        string path = Path.Combine(Folder, relativePath);
        return File.Exists(path) ? path : throw new FileNotFoundException("A desktop asset is missing.", path);
    }
}
