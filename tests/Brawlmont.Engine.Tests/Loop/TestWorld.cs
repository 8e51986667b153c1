using Brawlmont.Engine.Hosting;

namespace Brawlmont.Engine.Tests.Loop;

/// <summary>A fresh runtime on a headless host, with one scene whose contents each test builds.</summary>
internal sealed class TestWorld
{
    public TestWorld(Action? buildScene = null)
    {
        Runtime = new Runtime(randomSeed: 7);
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Register("Test", buildScene ?? (() => { }));
        Runtime.Scenes.Load("Test");
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
}

/// <summary>Writes each of its steps into a shared journal as "name:step".</summary>
internal sealed class Recorder : Component
{
    public List<string>? Journal { get; set; }
    public string Label { get; set; } = "";

    /// <summary>A new object, under <paramref name="parent"/> if given, whose recorder writes into <paramref name="journal"/>.</summary>
    public static Recorder On(string name, string label, List<string> journal, Transform? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        return recorder;
    }

    protected internal override void OnSetUp() => Note("setup");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");
    protected internal override void OnApplicationQuit() => Note("quit");

    private void Note(string step) => Journal?.Add($"{Label}:{step}");
}
