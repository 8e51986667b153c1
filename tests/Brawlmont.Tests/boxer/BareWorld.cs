namespace Brawlmont.Tests.boxer;

/// <summary>An empty world on the headless host with one scene built from the given code (set up once the tree is complete).</summary>
internal sealed class BareWorld
{
    public BareWorld(Action build)
    {
        World = new GameWorld();
        World.Runtime.Scenes.Register("Bare", build);
        World.Runtime.Scenes.Load("Bare");
    }

    public GameWorld World { get; }

    public void Run(double seconds) => World.Host.RunSeconds(seconds);
}
