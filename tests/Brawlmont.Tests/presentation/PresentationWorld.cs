namespace Brawlmont.Tests.presentation;

/// <summary>The game's headless world with a small scene of its own, built by the test.</summary>
internal static class PresentationWorld
{
    public static GameWorld With(Action build, Engine.Storage.PreferenceStore? preferences = null)
    {
        var world = new GameWorld(preferences);
        world.Runtime.Scenes.Register("Presentation test", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            build();
        });
        world.Runtime.Scenes.Load("Presentation test");
        return world;
    }
}
