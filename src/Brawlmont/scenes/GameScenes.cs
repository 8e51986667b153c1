using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Registers the game's scenes and starts the game from its start scene.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(PreloadSceneBuilder.SceneName, PreloadSceneBuilder.Build);
        runtime.Scenes.Register(preloadScene.MainSceneName, MainGameSceneBuilder.Build);
    }

    /// <summary>Loads the start scene; the main scene follows by itself.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        runtime.Clock.TargetFrameRate = 60;
        runtime.Scenes.Load(PreloadSceneBuilder.SceneName);
    }
}
