/*
 * Covers a set of small, unrelated scene effects, from one-time stars and timed removal to shader
 * values, audio pulses, image fades and the funnel's arms. Nearly every test builds its own world
 * with only the component it needs, moves simulated time on and reads the object's state; the
 * rotation helper is called directly. Nothing is kept in fields, but a few tests write to static
 * state such as the audio band buffer and the view size.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.presentation;

public class SmallEffectsTests
{
    [Fact]
    public void FakeMove_ShowsItsStarsOnlyTheFirstTimeAnObjectOfThatNameIsSwitchedOn_AcrossLaunches()
    {
        var store = PreferenceStore.InMemory();
        fakeMove? jumper = null;
        // Each launch builds a new world and a new object around the same store, so the saved
        // preference is all that carries over from one to the next.
        GameWorld Launch() => PresentationWorld.With(() =>
        {
            jumper = SceneKit.Object<fakeMove>("Jumping Boxer");
            jumper.starParticles = SceneKit.Object("Stars", jumper.Transform);
        }, store);

        Launch();
        Assert.True(jumper!.starParticles!.ActiveSelf);
        // The key joins a fixed prefix to the object's name, so objects that share a name also
        // share the one showing.
        Assert.Equal(1, store.GetInt("wasItPlayedJumping Boxer"));
        jumper.GameObject.SetActive(false);
        jumper.GameObject.SetActive(true);
        Assert.False(jumper.starParticles.ActiveSelf);

        Launch();
        Assert.False(jumper.starParticles!.ActiveSelf);
    }

    [Fact]
    public void EffectLifetime_RemovesItsObjectOnceTheDelayHasPassed()
    {
        EffectLifetime? timer = null;
        var world = PresentationWorld.With(() => timer = SceneKit.Object<EffectLifetime>("Flash"));
        timer!.delay = 0.5f;
        // The two runs bracket the 0.5 s delay: the object is still live at 0.45 s and gone by
        // 0.55 s.
        world.Host.RunSeconds(0.45);
        Assert.True(Objects.IsLive(timer.GameObject));
        world.Host.RunSeconds(0.1);
        Assert.False(Objects.IsLive(timer.GameObject));
    }

    [Fact]
    public void StunnedStars_TurnAboutTheirOwnUpAxis_200DegreesASecondBackwards()
    {
        StunnedStars? stars = null;
        var world = PresentationWorld.With(() => stars = SceneKit.Object<StunnedStars>("Stars"));
        // A single frame of 0.25 s at 200 degrees a second turns the stars by 50 degrees. Atan2 of
        // X over Z measures the turn from the forward axis, and the backward direction makes it
        // -50.
        world.Host.FrameSeconds = 0.25f;
        world.Host.RunFrames(1);
        var forward = stars!.Transform.Forward;
        Assert.Equal(-50f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void ShaderHelper_PublishesTheShadowValues_AndKeepsThemCurrentWhenAsked()
    {
        ShaderHelper? helper = null;
        var world = PresentationWorld.With(() => helper = SceneKit.Object<ShaderHelper>("Shader Helper"));
        helper!.ShadowClip = 0.3f;
        world.Host.RunFrames(1);
        Assert.Equal(0.3f, ShaderValues.Globals.GetFloat("_ShadowClip"));
        Assert.Equal(helper.ShadowTint, ShaderValues.Globals.GetColor("_ShadowCol", Color.Clear));

        // Without UpdateEveryFrame the new value stays on the component and the global keeps 0.3.
        // Only after the flag is set does a frame publish 0.8.
        helper.ShadowClip = 0.8f;
        world.Host.RunFrames(1);
        Assert.Equal(0.3f, ShaderValues.Globals.GetFloat("_ShadowClip"));
        helper.UpdateEveryFrame = true;
        world.Host.RunFrames(1);
        Assert.Equal(0.8f, ShaderValues.Globals.GetFloat("_ShadowClip"));
    }

    [Fact]
    public void ParticleObject_SwitchesItselfOffWhenItsParticlesStop()
    {
        ParticleSystem? sparks = null;
        var world = PresentationWorld.With(() =>
        {
            sparks = ParticlePresets.Sparks(SceneKit.Object<ParticleSystem>("Sparks"));
            sparks.GameObject.AddComponent<disableParticleAfterAnimation>();
        });
        world.Host.RunSeconds(0.3);
        Assert.True(sparks!.GameObject.ActiveSelf);
        world.Host.RunSeconds(1);
        Assert.False(sparks.GameObject.ActiveSelf);
    }

    [Fact]
    public void BoomBox_KeepsItsSizeWhileTheBandIsSilent_AndPulsesWithIt()
    {
        boomBox? speaker = null;
        var world = PresentationWorld.With(() => speaker = SceneKit.Object<boomBox>("Speaker"));
        speaker!.Transform.LocalScale = new Vector3(2f);
        world.Host.RunFrames(1);
        Assert.Equal(new Vector3(2f), speaker.Transform.LocalScale);
        // Band 2 at 0.5 gives a uniform scale of 0.75, which replaces the earlier 2 and does not
        // multiply it. The silent frame before it shows that a zero band leaves the scale alone.
        AudioPeer._audioBandBuffer[2] = 0.5f;
        try
        {
            world.Host.RunFrames(1);
            Assert.Equal(new Vector3(0.75f), speaker.Transform.LocalScale);
        }
        finally
        {
            // The buffer is static, so it is put back to zero even when the assert fails;
            // otherwise the level would leak into later tests.
            AudioPeer._audioBandBuffer[2] = 0f;
        }
    }

    [Fact]
    public void Fade_ChangesNothingUnlessTheImageStartsAtExactlyItsStartAlpha_AndFlashGoesTo0_8AndBack()
    {
        fade_hit_script? flash = null;
        var world = PresentationWorld.With(() =>
        {
            var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
            var image = SceneKit.FullScreenImage("Flash", canvas, Color.Red.WithAlpha(0.1f));
            flash = image.GameObject.AddComponent<fade_hit_script>();
        });
        var picture = flash!.GetComponent<Image>()!;
        // The image stands at alpha 0.1 and the fade is asked to start from 0. As the two differ,
        // the routine must leave the picture untouched, even after 0.5 s.
        flash.StartRoutine(flash.Fade(0f, 1f, 0.2f));
        world.Host.RunSeconds(0.5);
        Assert.Equal(0.1f, picture.Color.A);

        picture.Color = picture.Color.WithAlpha(0f);
        flash.StartRoutine(flash.FlashWhenHit(0.2f));
        // Just past the 0.2 s rise the alpha must be exactly 0.8, and 0.3 s more covers the way
        // back to 0. Red staying at 1 shows that the flash alters only the alpha.
        world.Host.RunSeconds(0.22);
        Assert.Equal(0.8f, picture.Color.A);
        world.Host.RunSeconds(0.3);
        Assert.Equal(0f, picture.Color.A);
        Assert.Equal(1f, picture.Color.R);
    }

    [Fact]
    public void HitNumber_PopsUpAtEveryPress_AndEachCopyIsGone0_3sLater()
    {
        var template = new Template("Number", () => new GameObject("Number"));
        var world = PresentationWorld.With(() => SceneKit.Object<hitNumberEffect>("Numbers").numberObj = template);
        world.Host.Tap(new Vector2(100f, 100f));
        world.Host.Tap(new Vector2(200f, 100f));
        Assert.Equal(2, CountNumbers());
        // Outlasts the 0.3 s life of the later copy too, so both must be gone.
        world.Host.RunSeconds(0.35);
        Assert.Equal(0, CountNumbers());

        // Looks only at the root objects of the active scene and skips destroyed ones, so a copy
        // counts as long as it is live and unparented.
        static int CountNumbers()
        {
            int count = 0;
            foreach (var root in Runtime.Current.Scenes.Active.Roots) if (root.Name == "Number" && Objects.IsLive(root)) count++;
            return count;
        }
    }

    [Fact]
    public void LookRotation2D_IsTheIdentityAlongX_AndAQuarterTurnAboutMinusZForUp()
    {
        var along = Utilss.LookRotation2D(Vector2.Zero, new Vector2(1f, 0f));
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, along), 3);
        var up = Utilss.LookRotation2D(Vector2.Zero, new Vector2(0f, 1f));
        // A quarter turn about plus Z would lie a half turn away from this one, so comparing the
        // angle fixes the direction of the turn and not just its size.
        var expected = Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, -1f), MathF.PI / 2f);
        Assert.Equal(0f, Rotations.Angle(expected, up), 3);
    }

    [Fact]
    public void FunnelSetPosition_WithMultiplier11_DoublesTheArmsDistanceFromTheCentre()
    {
        Funnel? funnel = null;
        var world = PresentationWorld.With(() =>
        {
            funnel = SceneKit.Object<Funnel>("Funnel");
            funnel.funnelArm = new Template("Arm", () => new GameObject("Arm"));
        });
        // A view 8 wide and centred on zero puts the right arm at half the width, 4. The size is
        // set before the first frame, after which the arms are read.
        Globals.viewSize = new Vector2(8f, 10f);
        Globals.viewCenter = Vector2.Zero;
        world.Host.RunFrames(1);
        var right = funnel!.arms[1]!;
        Assert.Equal("funnelArmRight", right.Name);
        Assert.Equal(4f, right.Transform.Position.X);

        // The multiplier is no plain factor: 1 gives the normal distance of 4 and 11 gives 8.
        // Going back to 1 afterwards shows that calls do not build on each other.
        funnel.SetPosition(11f);
        Assert.Equal(8f, right.Transform.Position.X, 4);
        Assert.Equal(-8f, funnel.arms[0]!.Transform.Position.X, 4);
        funnel.SetPosition(1f);
        Assert.Equal(4f, right.Transform.Position.X, 4);
    }
}
