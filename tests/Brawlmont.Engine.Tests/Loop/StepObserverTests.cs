/*
 * Checks what a runtime reports to its StepObserver as the headless host runs frames. The tests
 * build a scene, attach a Journal, run frames and compare the recorded names with the expected
 * order. Journal also counts unmatched Before calls, so zero at the end means that the steps were
 * closed again. Ticker and Listener exist to give the engine something to call.
 */
using System.Collections;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Loop;

public class StepObserverTests
{
    [Fact]
    public void TheObserver_IsToldOfEveryStepInFrameOrder_EachBeforeAndAfter()
    {
        var world = new TestWorld();
        new GameObject("ticker").AddComponent<Ticker>();
        new GameObject("body").AddComponent<PhysicsBody>();
        var value = 0f;
        // The tween lasts ten seconds, so it is still running in the second frame, the one the
        // journal sees.
        Tweens.To(() => value, v => value = v, 1f, 10f);
        world.Host.FrameSeconds = 0.01f;
        // OnStart and the start of the routine fall in this unobserved frame, so the journal holds
        // a plain running frame.
        world.Host.RunFrames(1);
        var observer = new Journal();
        world.Runtime.StepObserver = observer;

        world.Host.RunFrames(1);

        Assert.Equal(
        [
            "FrameStart", "PhysicsStep Ticker", "PhysicsWorld prepare bodies", "PhysicsWorld Jitter2 step",
            "PhysicsWorld finish bodies, arbiters, joint breaks", "PhysicsWorld gather contacts and triggers",
            "PhysicsWorld callbacks", "Update Ticker", "Routine Ticker", "Tween ValueTween`1", "LateUpdate Ticker", "FrameEnd",
        ], observer.Steps);
        Assert.Equal(0, observer.Open);
    }

    [Fact]
    public void A_ComponentsCollisionCallback_IsItsOwnStepInsideThePhysicsWorldsCallbacks()
    {
        var world = new TestWorld();
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<Listener>();
        var ball = new GameObject("ball");
        ball.AddComponent<PhysicsBody>();
        ball.AddComponent<SphereCollider>();
        world.Host.FrameSeconds = 0.01f;
        var observer = new Journal();
        world.Runtime.StepObserver = observer;

        world.Host.RunFrames(2);

        // IndexOf gives -1 when the callback was not reported, and the message then prints the
        // whole journal.
        var callback = observer.Steps.IndexOf("PhysicsCallback Listener");
        Assert.True(callback > 0, string.Join(", ", observer.Steps));
        // Every component of the object hears the callback (the collider too), each as a step of its own.
        Assert.Equal("PhysicsWorld callbacks", observer.Steps.Take(callback).Last(step => !step.StartsWith("PhysicsCallback", StringComparison.Ordinal)));
        Assert.Equal(0, observer.Open);
    }

    private sealed class Listener : Component
    {
        protected internal override void OnTriggerEnter(Collider other) { }
    }

    private sealed class Journal : IStepObserver
    {
        public List<string> Steps { get; } = [];
        public int Open { get; private set; }

        /// <summary>
        /// The subject decides the label: null gives "FrameStart", a string gives "PhysicsWorld
        /// callbacks", and a routine is named after its owner's type, as in "Routine Ticker".
        /// </summary>
        public void Before(FrameStep step, object? subject)
        {
            Open++;
            Steps.Add(subject switch
            {
                null => step.ToString(),
                string part => $"{step} {part}",
                Routine routine => $"{step} {routine.Owner.GetType().Name}",
                _ => $"{step} {subject.GetType().Name}",
            });
        }

        public void After(FrameStep step, object? subject) => Open--;
    }

    private sealed class Ticker : Component
    {
        protected internal override void OnStart() => StartRoutine(Forever());
        protected internal override void OnPhysicsStep() { }
        protected internal override void OnUpdate() { }
        protected internal override void OnLateUpdate() { }

        /// <summary>
        /// Yielding null without end keeps the routine alive, so it has a step in the observed
        /// frame.
        /// </summary>
        private static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }
}
