namespace Brawlmont;

/// <summary>
/// The main scene, built part by part. Later parts may look up what earlier ones made (by name or
/// component), so the order matters: services, the stage with its boxers, presentation, the fight, the
/// interface, the special moves, the tutorials, the economy's windows, then (in developer mode) the developer panel.
/// </summary>
public static class MainGameSceneBuilder
{
    /// <summary>
    /// The build in steps of similar weight, one a frame while the start scene shows how far it has come;
    /// the first is quick, so the start scene's bar moves before the heavy stage is built.
    /// </summary>
    public static readonly Action[] Steps =
    [
        () =>
        {
            // The main scene loads once per run: the game's static state starts from its initial values.
            GameStatics.Reset();
            CoreServicesBuilder.Build();
        },
        StageBuilder.Build,
        () =>
        {
            PresentationBuilder.Build();
            FightBuilder.Build();
        },
        InterfaceBuilder.Build,
        () =>
        {
            SpecialMovesBuilder.Build();
            TutorialBuilder.Build();
        },
        () =>
        {
            ProgressionBuilder.Build();
            AdCardBuilder.Build();
            DeveloperPanelBuilder.Build();
        },
    ];

    /// <summary>The whole build at once, for the scenes that start from the main scene.</summary>
    public static void Build()
    {
        foreach (var step in Steps) step();
    }
}
