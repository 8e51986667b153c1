/*
 * Loads the move lists through GameData.Read and can check them: FindProblem describes the first
 * faulty entry, buff moves before animated ones, or returns null when none is found.
 */
using System.Text.Json;

namespace Brawlmont;

/// <summary>The special moves as authored in data/moves.json: the buff moves by code name and the animated moves.</summary>
public sealed class MoveTable : IDataTable
{
    public const string FileName = "moves.json";

    public string[] intent = [];
    public SpecialMove2[] moves = [];
    public SkillTreeItem[] animatedMoves = [];

    /// <summary>
    /// The serializer ignores public fields by default; without IncludeFields the arrays would stay
    /// empty. Skip lets the file hold comments, which would otherwise make parsing throw.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static MoveTable Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<MoveTable>(json, Options));

    public string? FindProblem()
    {
        for (var i = 0; i < moves.Length; i++)
        {
            if (moves[i].codeName.Length == 0) return $"move {i} has no code name";
        }
        for (var i = 0; i < animatedMoves.Length; i++)
        {
            if (animatedMoves[i].moveDescriptor is null) return $"animated move {i} has no descriptor";
        }
        return null;
    }
}
