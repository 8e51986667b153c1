using System.Text.Json;

namespace Brawlmont;

/// <summary>The step lists of the tutorials the dialogue player types: pairs of heading and body terms, in order.</summary>
public sealed class TutorialStepTable
{
    public string[][] beginning { get; set; } = [];
    public string[][] introduce { get; set; } = [];
    public string[][] furtherIntroduce { get; set; } = [];

    public static TutorialStepTable Load(string path) =>
        JsonSerializer.Deserialize<TutorialStepTable>(File.ReadAllText(path)) ?? new TutorialStepTable();

    /// <summary>Fresh steps, none done yet.</summary>
    public static TeleTypeTutorial.TutorialStep[] Steps(string[][] terms) =>
        Array.ConvertAll(terms, pair => new TeleTypeTutorial.TutorialStep { title = pair[0], description = pair[1] });
}
