using System.Text.Json;

namespace Brawlmont;

/// <summary>The step lists of the tutorials the dialogue player types: pairs of heading and body terms, in order.</summary>
public sealed class TutorialStepTable
{
    public string[][] beginning { get; set; } = [];
    public string[][] introduce { get; set; } = [];
    public string[][] furtherIntroduce { get; set; } = [];
    public string[][] glove { get; set; } = [];
    public string[][] coaches { get; set; } = [];

    public const string FileName = "tutorial_steps.json";

    public static TutorialStepTable Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<TutorialStepTable>(json));

    /// <summary>Fresh steps, none done yet.</summary>
    public static TeleTypeTutorial.TutorialStep[] Steps(string[][] terms) =>
        Array.ConvertAll(terms, pair => new TeleTypeTutorial.TutorialStep { title = pair[0], description = pair[1] });
}
