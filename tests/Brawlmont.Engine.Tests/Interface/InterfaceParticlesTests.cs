/*
 * Checks that a particle system on an interface rectangle is told apart from one in the world, and
 * that its particles' positions are turned into canvas units. No frame is run: both helpers are
 * called directly on the built objects.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Interface;

public class InterfaceParticlesTests
{
    [Fact]
    public void ParticlesOnAnInterfaceRectangle_PlayInItsUnits_AndOnlyThere()
    {
        var world = new TestWorld();
        world.Runtime.ScreenSize = new Vector2(1080, 1920);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        var rect = new GameObject("Sparkles").AddComponent<UiRect>();
        rect.Transform.SetParent(canvas.Transform);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100, 200);
        rect.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var onInterface = rect.GameObject.AddComponent<ParticleSystem>();
        var inWorld = new GameObject("Smoke").AddComponent<ParticleSystem>();

        // The particle sits (10, -5, 3) from the system's origin. The rectangle's scale of 2 makes
        // that (20, -10), depth is dropped, and adding the anchored position (100, 200) gives
        // (120, 190).
        var particle = new Particle { Position = onInterface.Transform.Position + new Vector3(10f, -5f, 3f) };

        Assert.True(InterfaceParticles.IsOnInterface(onInterface));
        Assert.False(InterfaceParticles.IsOnInterface(inWorld));
        Assert.Equal(new Vector2(120, 190), InterfaceParticles.CanvasPosition(onInterface, rect, particle));
    }
}
