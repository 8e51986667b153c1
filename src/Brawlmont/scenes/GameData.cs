using System.Text.Json;

namespace Brawlmont;

/// <summary>Where the game's data files (tables, tuning, texts) sit beside the executable, and how tables are read.</summary>
public static class GameData
{
    // Tables are plain classes with public fields named as the game names them.
    private static readonly JsonSerializerOptions TableOptions = new() { PropertyNameCaseInsensitive = true, IncludeFields = true };

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data");

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>A table read from its data file; an empty file is an error of the build, not of play.</summary>
    public static T ReadTable<T>(string fileName) where T : class =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(PathOf(fileName)), TableOptions)
        ?? throw new InvalidDataException($"{fileName} is empty.");
}
