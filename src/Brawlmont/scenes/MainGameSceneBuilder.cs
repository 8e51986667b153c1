namespace Brawlmont;

/// <summary>
/// The main scene, built part by part. Later parts may look up what earlier ones made (by name or
/// component), so the order matters: services, the stage with its boxers, presentation, the fight, the
/// interface, the special moves, the tutorials, the economy's windows, then (in developer mode) the developer panel.
/// </summary>
public static class MainGameSceneBuilder
{
    public static void Build()
    {
        // The main scene loads once per run: the game's static state starts from its initial values.
        GameStatics.Reset();
        CoreServicesBuilder.Build();
        StageBuilder.Build();
        PresentationBuilder.Build();
        FightBuilder.Build();
        InterfaceBuilder.Build();
        SpecialMovesBuilder.Build();
        TutorialBuilder.Build();
        ProgressionBuilder.Build();
        AdCardBuilder.Build();
        DeveloperPanelBuilder.Build();
    }
}
