using System.Text.Json;

namespace Brawlmont;

/// <summary>The special moves as authored in data/moves.json: the buff moves by code name and the animated moves.</summary>
public sealed class MoveTable
{
    public string[] intent = [];
    public SpecialMove2[] moves = [];
    public SkillTreeItem[] animatedMoves = [];

    public static string DefaultPath => GameData.PathOf("moves.json");

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>The table; a damaged file gives one clear line and no moves, never a failed start.</summary>
    public static MoveTable Load(string path)
    {
        try
        {
            var table = JsonSerializer.Deserialize<MoveTable>(File.ReadAllText(path), Options) ?? new MoveTable();
            table.moves = table.moves.Where(m => m is not null && m.codeName.Length > 0).ToArray();
            table.animatedMoves = table.animatedMoves.Where(m => m?.moveDescriptor is not null).ToArray();
            return table;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"moves table {path} unreadable ({e.Message}): no special moves this run");
            return new MoveTable();
        }
    }
}
