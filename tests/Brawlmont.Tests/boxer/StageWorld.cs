using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.boxer;

/// <summary>The real stage (ring, hero, opponent, scene hub) on the headless host, without the other parts of the main scene.</summary>
internal sealed class StageWorld
{
    public StageWorld()
    {
        World = new GameWorld();
        World.Runtime.Scenes.Register("Stage", StageBuilder.Build);
        World.Runtime.Scenes.Load("Stage");
        World.Host.RunFrames(1);
    }

    public GameWorld World { get; }
    public GameObject Hero => Objects.Find(Character_movement.HeroName)!;
    public GameObject Opponent => Objects.Find(Character_movement.OpponentName)!;
    public Character_movement HeroMovement => Hero.GetComponent<Character_movement>()!;
    public Character_movement OpponentMovement => Opponent.GetComponent<Character_movement>()!;

    public void Run(double seconds) => World.Host.RunSeconds(seconds);

    /// <summary>Runs and returns the largest tilt of the boxer's chest from world up seen on the way, in degrees.</summary>
    public float RunWatchingTilt(Character_movement boxer, double seconds)
    {
        float worst = 0f;
        int frames = (int)Math.Ceiling(seconds / World.Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            World.Host.RunFrames(1);
            worst = MathF.Max(worst, Tilt(boxer));
        }
        return worst;
    }

    public static float Tilt(Character_movement boxer) => Rotations.Angle(boxer.chestBody!.Transform.Up, Vector3.UnitY);

    public static float ChestHeight(Character_movement boxer) => boxer.chestBody!.Transform.Position.Y;

    public static float Distance(PhysicsBody a, PhysicsBody b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);
}
