/*
 * Checks what the launched main scene contains and that the sound bank is usable. Two tests launch
 * a fresh world and search its objects; the third reads SoundBank directly and needs no world.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Audio;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.presentation;

public class MainScenePresentationTests
{
    [Fact]
    public void MainScene_HasTheCameraRigShakeVignetteEffectsTextsAndSound()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        world.Host.RunFrames(2);

        var rig = Objects.FindComponent<SmoothFollow>()!;
        // The follow component sits on the camera's parent, not on the camera itself.
        Assert.Same(rig.Transform, Objects.Find("Main Camera")!.Transform.Parent);
        Assert.NotNull(CameraShaker.Instance);
        Assert.NotNull(ScreenVignette.Instance);
        Assert.Equal(55f / 255f, ScreenVignette.Instance!.vignetteImage!.Color.A, 4);
        Assert.True(Objects.IsLive(EffectsController.instance));
        Assert.NotNull(Objects.FindComponent<FloatingTextSpawner>());
        Assert.True(Objects.IsLive(SfxManager.Instance));
        Assert.Equal(25, AudioSourcePoolManager.Instance!._audioSources.Length);
        Assert.NotNull(world.Runtime.Resources.Load<AudioClip>("gameplay_track"));
    }

    [Fact]
    public void MainScene_PlacesNoneOfTheComponentsThatNothingCalls()
    {
        new GameWorld().LaunchIntoMainScene();
        // Inactive objects are searched too, so a component placed but switched off would also
        // fail.
        Assert.Null(Objects.FindComponent<Funnel>(includeInactive: true));
        Assert.Null(Objects.FindComponent<hitNumberEffect>(includeInactive: true));
        Assert.Null(Objects.FindComponent<fade_hit_script>(includeInactive: true));
    }

    [Fact]
    public void EverySoundTheGameNames_IsSynthesisedShortAndAudible()
    {
        foreach (var (name, clip) in SoundBank.All)
        {
            Assert.True(clip.Length is > 0.1f and < 12f, name);
            // The loudest sample, as a share of full scale, must be at least 0.3. Widening to int
            // before Math.Abs matters for 16-bit samples, whose lowest value has no positive
            // counterpart.
            Assert.InRange(clip.Samples.Max(s => Math.Abs((int)s)) / AudioClip.FullScale, 0.3f, 1f);
        }
        Assert.Equal(17, SoundBank.All.Count);
    }
}
