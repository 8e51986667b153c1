using System.Reflection;
using System.Runtime.CompilerServices;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.core;

/// <summary>One world at a time: a launch leaves nothing of the world before it running, listening or reachable.</summary>
public class WorldEndTests
{
    [Fact]
    public void TwoLaunchesInARow_LeaveOneSubscriberToEachStaticEvent()
    {
        new GameWorld().LaunchIntoMainScene().Host.RunSeconds(0.5);
        var first = StaticListenerCounts();
        new GameWorld().LaunchIntoMainScene().Host.RunSeconds(0.5);
        var second = StaticListenerCounts();

        Assert.Equal(1, first["LimbCollider.OnHitCollision"]);
        Assert.Equal(first, second);
    }

    [Fact]
    public void EndOfTheWorld_RunsItsDestroyStepsAndLetsGoOfItsStatics()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        world.Host.RunSeconds(0.5);
        world.Dispose();

        Assert.True(world.Runtime.IsEnded);
        Assert.All(StaticListenerCounts(), pair => Assert.Equal(0, pair.Value));
        Assert.Empty(StaticFieldsHoldingWorldParts());
        Assert.Throws<ObjectDisposedException>(() => world.Runtime.Physics);
    }

    [Fact]
    public void TheFirstRuntime_CanBeCollectedOnceTheNextWorldRuns()
    {
        var first = LaunchAndForget();
        new GameWorld().LaunchIntoMainScene().Host.RunSeconds(0.5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void LogSwitchedOffByTheHerosArms_StaysOnForTheNextWorld()
    {
        var first = new GameWorld().LaunchIntoMainScene();
        Assert.False(first.Runtime.Log.Enabled);
        var second = new GameWorld();
        Assert.True(second.Runtime.Log.Enabled);
        Assert.True(Log.Enabled);
    }

    [Fact]
    public void MemoryAfterTwentyLaunches_StaysWithinASmallBound()
    {
        for (var i = 0; i < 3; i++) new GameWorld().LaunchIntoMainScene();
        var before = SettledMemory();
        for (var i = 0; i < 20; i++) new GameWorld().LaunchIntoMainScene();
        var grown = SettledMemory() - before;
        Assert.True(grown < 8_000_000, $"twenty launches kept {grown / 1e6:0.0} MB");
    }

    /// <summary>
    /// A world plays from its own seed alone: the same seed twice gives the same fight however many worlds
    /// ran before, and a world of another seed between them draws its own effects' random points.
    /// </summary>
    [Fact]
    public void AWorldOfTheSameSeed_PlaysTheSameFight_WhateverRanBeforeIt()
    {
        var first = WalkIn(seed: 11);
        var between = WalkIn(seed: 5);
        var again = WalkIn(seed: 11);

        Assert.Equal(first, again);
        Assert.NotEqual(first.SpherePoint, between.SpherePoint);
    }

    private static (Vector3 Hero, Vector3 Opponent, Vector3 SpherePoint) WalkIn(int seed)
    {
        var world = FightSave.Returning();
        world.Runtime.Random.Reseed(seed);
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(3);
        return (FightSave.Hero.chestBody!.Transform.Position, FightSave.RingOpponent.head!.Transform.Position, MathFL.pointOnSphereTable[1]);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LaunchAndForget()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        world.Host.RunSeconds(0.5);
        return new WeakReference(world.Runtime);
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The game's static fields that still hold a component or an object of a world, by name.</summary>
    private static List<string> StaticFieldsHoldingWorldParts() =>
        GameStaticFields()
            .Where(pair => typeof(Component).IsAssignableFrom(pair.Field.FieldType) || typeof(GameObject).IsAssignableFrom(pair.Field.FieldType))
            .Where(pair => pair.Field.GetValue(null) is not null)
            .Select(pair => pair.Name)
            .ToList();

    /// <summary>Every static event and static delegate field of the game, with its number of listeners.</summary>
    private static Dictionary<string, int> StaticListenerCounts() =>
        GameStaticFields()
            .Where(pair => typeof(Delegate).IsAssignableFrom(pair.Field.FieldType) && !pair.Field.IsInitOnly && !pair.Field.IsLiteral)
            .Where(pair => !pair.Field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute)))
            .ToDictionary(pair => pair.Name, pair => (pair.Field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    /// <summary>The static fields the game's own types declare, named "Type.field".</summary>
    private static IEnumerable<(string Name, FieldInfo Field)> GameStaticFields()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Statics).Select(field => ($"{type.Name}.{field.Name}", field)));
    }
}
