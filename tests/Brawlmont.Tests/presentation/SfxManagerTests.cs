/*
 * Checks the sound manager against its source pool: which effects play, how the music track fades,
 * and how clips are picked and bent in pitch. World() seeds a preference store, builds the pool
 * and the manager in one scene and fills the manager's sounds from recipes. Tests then call the
 * play methods or move the clock, and read the result from the pooled sources or from
 * mainTrackSource. Effects and music obey separate settings, sfxState and musicState.
 */
using Brawlmont.Engine.Audio;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.presentation;

public class SfxManagerTests
{
    private SfxManager? _sfx;
    private AudioSourcePoolManager? _pool;

    /// <summary>
    /// A null argument leaves its key unset, which the tests rely on as "on", while a stored 1
    /// means "off". The store is filled before the world is built, so the manager finds the
    /// settings in place when it starts.
    /// </summary>
    private GameWorld World(int? sfxState = null, int? musicState = null)
    {
        var store = PreferenceStore.InMemory();
        if (sfxState is int s) store.SetInt("sfxState", s);
        if (musicState is int m) store.SetInt("musicState", m);
        return PresentationWorld.With(() =>
        {
            _pool = SceneKit.Object<AudioSourcePoolManager>("AudioSourcePoolManager");
            _sfx = SceneKit.Object<SfxManager>("SfxManager");
            SoundRecipes.Fill(_sfx);
        }, store);
    }

    private int SourcesPlaying => _pool!._audioSources.Count(a => a.IsPlaying);

    private void PlayEverything()
    {
        _sfx!.playPunchSound();
        _sfx.playMissedPunchSound();
        _sfx.playBagPunchSound();
        _sfx.playCriticalPunchSound();
        _sfx.playPushTheBossSound();
        _sfx.playConfettiSound();
        _sfx.playLevelUpSound();
        _sfx.playGroundHitSound();
        _sfx.playFountain();
        _sfx.playExplosivePunch();
        _sfx.playAirStrike();
    }

    [Fact]
    public void EveryEffect_PlaysOnItsOwnPooledSource_WhileTheSettingIsOn()
    {
        World();
        PlayEverything();
        // Eleven calls must occupy eleven sources. With 25 in the pool the turn never comes back
        // to a source that is still sounding.
        Assert.Equal(11, SourcesPlaying);
        Assert.All(_pool!._audioSources.Where(a => a.IsPlaying), a => Assert.NotNull(a.Clip));
    }

    [Fact]
    public void WithEffectsOff_NoEffectPlays_ButTheMusicStillFollowsItsOwnSetting()
    {
        var world = World(sfxState: 1);
        PlayEverything();
        // One second outlasts the 0.7 s wait before the track starts, so the music has had its
        // chance to play.
        world.Host.RunSeconds(1);
        Assert.Equal(0, SourcesPlaying);
        Assert.True(_sfx!.mainTrackSource!.IsPlaying);
    }

    [Fact]
    public void Mute_SilencesEffects_EvenWithTheSettingOn()
    {
        World();
        _sfx!.Mute = true;
        PlayEverything();
        Assert.Equal(0, SourcesPlaying);
    }

    [Fact]
    public void WithMusicOn_TheTrackStarts0_7sAfterTheStart_AndReaches0_1AFurther1_25sLater()
    {
        var world = World();
        world.Host.RunFrames(1);
        var music = _sfx!.mainTrackSource!;
        Assert.Same(_sfx.gameplayTrack, music.Clip);
        Assert.True(music.Loop);

        // With the first frame this makes about 0.67 s, just short of the 0.7 s start. The next
        // 0.1 s crosses it, leaving the fade less than a tenth of a second old and the volume
        // still close to zero.
        world.Host.RunSeconds(0.65);
        Assert.False(music.IsPlaying);
        world.Host.RunSeconds(0.1);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Volume, 0f, 0.02f);
        world.Host.RunSeconds(1.25);
        Assert.Equal(0.1f, music.Volume, 4);
    }

    [Fact]
    public void WithMusicOff_TheStartLeavesTheTrackSilentAndStopped()
    {
        var world = World(musicState: 1);
        world.Host.RunSeconds(3);
        Assert.False(_sfx!.mainTrackSource!.IsPlaying);
        Assert.Equal(0f, _sfx.mainTrackSource.Volume);
    }

    [Fact]
    public void Unmuting_ATrackThatPlaysFadedOut_LeavesItAtZero_WhileAStoppedTrackFadesBackIn()
    {
        var world = World();
        // Long enough for the 0.7 s wait and the 1.25 s fade, 1.95 s together, so the track is at
        // its full 0.1 before the test acts.
        world.Host.RunSeconds(2.5);
        _sfx!.muteMainTrack(true);
        world.Host.RunSeconds(0.3);
        var music = _sfx.mainTrackSource!;
        // Muting only takes the volume down and leaves the track running. Unmuting fades in a
        // stopped track only, so the first unmute changes nothing and the one after Stop() brings
        // back 0.1.
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);

        _sfx.muteMainTrack(false);
        world.Host.RunSeconds(0.3);
        Assert.Equal(0f, music.Volume);

        music.Stop();
        _sfx.muteMainTrack(false);
        world.Host.RunSeconds(0.3);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, music.Volume, 4);
    }

    [Fact]
    public void FadingWithMusicOff_SilencesAndStopsTheTrack()
    {
        var world = World();
        world.Host.RunSeconds(2.5);
        Preferences.SetInt("musicState", 1);
        // The setting is read at the call itself: no frame runs before the asserts, so silence and
        // stop must come at once and not through a 0.25 s fade.
        _sfx!.fadeTrack(0.25f, 0.1f);
        Assert.False(_sfx.mainTrackSource!.IsPlaying);
        Assert.Equal(0f, _sfx.mainTrackSource.Volume);
    }

    [Fact]
    public void Pool_HandsOutInTurnFromIndexOne_AndWrapsAfterTwentyFiveSources()
    {
        World();
        // Twenty-six draws from 25 sources show the wrap: draw 0 gives index 1, draw 23 gives
        // index 24, draw 24 gives index 0 and draw 25 gives index 1 again.
        var handed = Enumerable.Range(0, 26).Select(_ => Array.IndexOf(_pool!._audioSources, _pool.Next())).ToList();
        Assert.Equal(1, handed[0]);
        Assert.Equal(0, handed[24]);
        Assert.Equal(1, handed[25]);
        Assert.Equal("audio pool 0", _pool!._audioSources[0].Name);
        Assert.Equal(25, _pool.Transform.ChildCount);
    }

    [Fact]
    public void WeightedClips_PickInProportion_AndNoneWhenEmptyOrWeightless()
    {
        World();
        var a = new AudioClip("a", new short[10], 8000);
        var b = new AudioClip("b", new short[10], 8000);
        var sound = new SfxManager.RandomSfxSound();
        Assert.Null(sound.RandomClip());
        sound.clips.Add(new SfxManager.RandomSfxSound.WeightedClip { Clip = a, Weight = 1f });
        sound.clips.Add(new SfxManager.RandomSfxSound.WeightedClip { Clip = b, Weight = 3f });
        // Weights 1 and 3 should give b about 3000 of 4000 picks, a ratio of 3. The bounds 2.6 and
        // 3.4 admit roughly 2889 to 3091 picks, which leaves room for chance.
        int picksOfB = Enumerable.Range(0, 4000).Count(_ => sound.RandomClip() == b);
        Assert.InRange(picksOfB / (float)(4000 - picksOfB), 2.6f, 3.4f);

        foreach (var clip in sound.clips) clip.Weight = 0f;
        Assert.Null(sound.RandomClip());
    }

    [Fact]
    public void PitchDip_BendsTheMusicAndEffects_ButNotVoices_AndSpringsBack()
    {
        var world = World();
        world.Host.RunSeconds(1);
        var voice = _pool!.Next();
        // Both sources come from the same pool, so it is the clip that sets a voice apart from an
        // effect. At 8000 samples and 8000 Hz this one lasts a second.
        voice.Clip = new AudioClip("IMPACT", new short[8000], 8000);
        var punch = _pool.Next();
        punch.Clip = SoundBank.Get("punch_1");

        _sfx!.slowDownPitch(0.5f, 1f);
        Assert.True(_sfx.slowDownPitchBool);
        // By 0.6 s the one-second dip has reached its lowest pitch, and at 1.1 s it is over and
        // the flag is cleared.
        world.Host.RunSeconds(0.6);
        Assert.Equal(0.5f, _sfx.mainTrackSource!.Pitch, 3);
        Assert.Equal(0.5f, punch.Pitch, 3);
        Assert.Equal(1f, voice.Pitch);
        world.Host.RunSeconds(0.5);
        Assert.Equal(1f, _sfx.mainTrackSource.Pitch, 3);
        Assert.Equal(1f, punch.Pitch, 3);
        Assert.False(_sfx.slowDownPitchBool);
    }
}
