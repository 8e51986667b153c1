using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Registers the game's scenes and starts the game from its start scene.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(PreloadSceneBuilder.SceneName, PreloadSceneBuilder.Build);
        runtime.Scenes.Register(preloadScene.MainSceneName, MainGameSceneBuilder.Steps);
        if (runtime.DeveloperMode) runtime.Scenes.Register(EffectsShowcase.SceneName, EffectsShowcase.Build);
        if (runtime.DeveloperMode) InterfaceShowcase.Register(runtime);
        if (runtime.DeveloperMode) TutorialShowcase.Register(runtime);
        if (runtime.DeveloperMode) MovesShowcase.Register(runtime);
        if (runtime.DeveloperMode) runtime.Scenes.Register(CakePrototype.SceneName, CakePrototype.Build);
        if (runtime.DeveloperMode) runtime.Scenes.Register(SwipeArrowPrototype.SceneName, SwipeArrowPrototype.Build);
        if (runtime.DeveloperMode) runtime.Scenes.Register(WidgetsShowcase.SceneName, WidgetsShowcase.Build);
        if (runtime.DeveloperMode) TestScriptsShowcase.Register(runtime);
        if (runtime.DeveloperMode) runtime.Scenes.Register(BoxSqueezerScene.SceneName, BoxSqueezerScene.Build);
        if (runtime.DeveloperMode) runtime.Scenes.Register(ObjectThrowerScene.SceneName, ObjectThrowerScene.Build);
    }

    /// <summary>The developer's showcase scenes, registered in developer mode.</summary>
    public static IEnumerable<string> ShowcaseScenes =>
        [EffectsShowcase.SceneName, .. InterfaceShowcase.SceneNames, .. TutorialShowcase.SceneNames, CakePrototype.SceneName, SwipeArrowPrototype.SceneName,
            WidgetsShowcase.SceneName, .. TestScriptsShowcase.SceneNames, BoxSqueezerScene.SceneName, ObjectThrowerScene.SceneName];

    /// <summary>Loads the start scene (or, in developer mode, the scene asked for); the main scene follows by itself.</summary>
    public static void Start(Runtime runtime, string? startScene = null)
    {
        Register(runtime);
        runtime.Clock.TargetFrameRate = 60;
        // Saved settings reach the services before the first scene, not only once the settings window opens.
        LanguageButton.ApplySavedLanguage();
        toggleVibrations.ApplySavedSetting();
        // A developer may open a scene of their own instead; an unknown name starts the game as usual.
        bool own = startScene is not null && runtime.Scenes.IsRegistered(startScene);
        runtime.Scenes.Load(own ? startScene! : PreloadSceneBuilder.SceneName);
    }
}
