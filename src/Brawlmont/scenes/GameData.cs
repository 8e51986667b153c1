namespace Brawlmont;

/// <summary>Where the game's data files (tables, tuning, texts) sit beside the executable.</summary>
public static class GameData
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data");

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);
}
