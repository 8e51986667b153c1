namespace Brawlmont;

/// <summary>The main scene's game-wide services: the event hub, analytics events and the special-move state.</summary>
public static class CoreServicesBuilder
{
    public static void Build()
    {
        SceneKit.Object<EventManager>("EventManager");
        SceneKit.Object<FBEventsManager>("FBEventsManager");
        SceneKit.Object<SpecialMovesManager>("SpecialMovesManager");
    }
}
