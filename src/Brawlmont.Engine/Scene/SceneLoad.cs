namespace Brawlmont.Engine;

/// <summary>
/// A scene loading in the background. Progress rises with each build step, reaches 0.9 when the scene is
/// built and stays there while activation is held; releasing activation swaps it in at the start of a later frame.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    internal Scene? Built { get; set; }
    internal int StepsBuilt { get; set; }
    internal bool IsBuilt { get; set; }
    internal List<GameObject>? BuiltObjects { get; set; }
}
