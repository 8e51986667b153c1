/*
 * Plays the game's effects and runs its music. The effect methods check the player's setting and
 * then call Play on a sound object, which checks Mute and takes a pooled source. Music has one
 * looping source, created in OnStart; until then the music methods return without doing anything.
 * Its volume and clip are changed through tweens, and slowDownPitch bends both the music and the
 * pooled sources.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Audio;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// Sound effects and music. Effects follow the "sfxState" setting and music "musicState" (0 or missing = on).
/// Effects play on the pooled sources; the music runs on a source of its own with fades and a pitch dip.
/// </summary>
public partial class SfxManager : Component
{
    // Voice and impact clips keep their pitch through a slow-motion dip.
    private static readonly HashSet<string> PitchDipExempt = new(StringComparer.Ordinal)
    {
        "GROAN_Male_Hurt_Long_mono", "GROAN_Male_Hurt_Long_Pain_mono", "GRUNT_Male_Hurt_With_Cough_mono",
        "SWIPE Whoosh Impact Smack Punch 03", "SWIPE Whoosh Impact Smack Punch 01", "VOICE_Girl_4yo_Hurt_Long_02_mono", "IMPACT",
    };

    public static SfxManager? Instance { get; internal set; }

    public bool Mute;
    public float originalTrackVolume;
    public RandomSfxSound punchingSound = new();
    public RandomSfxSound missingSound = new();
    public RandomSfxSound bagHitSound = new();
    public SfxSound confettiSound = new();
    public SfxSound groundHitSound = new();
    public SfxSound pushTheBossSound = new();
    public SfxSound criticalPunchSound = new();
    public SfxSound levelUpSound = new();
    public AudioSource? mainTrackSource;
    public AudioClip? gameplayTrack;
    public AudioClip? menuTrack;
    public bool slowDownPitchBool;
    public SfxSound specialMoveFountain = new();
    public SfxSound specialMoveExplosivePunch = new();
    public SfxSound specialMoveAirStrike = new();

    public static bool isSettingsSfxOn => Preferences.GetInt(toggleSounds.SfxKey) == 0;

    public static bool isMusicPrefOn => Preferences.GetInt(toggleSounds.MusicKey) == 0;

    protected override void OnSetUp()
    {
        // The first live manager stays and a later one destroys its own object. The IsLive test
        // lets a new manager take over once the old one has been destroyed.
        if (Objects.IsLive(Instance) && Instance != this)
        {
            Objects.Destroy(GameObject);
            return;
        }
        Instance = this;
        Objects.KeepAcrossLoads(GameObject);
    }

    protected override void OnStart()
    {
        mainTrackSource = GameObject.AddComponent<AudioSource>();
        // Overwrites any value set before start; the fade-in and unmuting both return to this
        // level.
        originalTrackVolume = 0.1f;
        mainTrackSource.Clip = gameplayTrack;
        mainTrackSource.Loop = true;
        // Starts silent so that the fade-in has somewhere to rise from.
        mainTrackSource.Volume = 0f;
        if (isMusicPrefOn) fadeInTrack(1.25f, true);
    }

    public void playPunchSound()
    {
        if (!isSettingsSfxOn) return;
        Log.Debug("play punch sounde");
        punchingSound.Play();
    }

    public void playMissedPunchSound()
    {
        if (isSettingsSfxOn) missingSound.Play();
    }

    public void playBagPunchSound()
    {
        if (isSettingsSfxOn) bagHitSound.Play();
    }

    public void playCriticalPunchSound() => PlayIfOn(criticalPunchSound);

    public void playPushTheBossSound() => PlayIfOn(pushTheBossSound);

    public void playConfettiSound() => PlayIfOn(confettiSound);

    public void playLevelUpSound() => PlayIfOn(levelUpSound);

    public void playGroundHitSound() => PlayIfOn(groundHitSound);

    public void playFountain() => PlayIfOn(specialMoveFountain);

    public void playExplosivePunch()
    {
        Log.Debug("play explosive punch");
        PlayIfOn(specialMoveExplosivePunch);
    }

    public void playAirStrike() => PlayIfOn(specialMoveAirStrike);

    /// <summary>
    /// Restarts the track from silence; with reset false it does nothing.
    /// </summary>
    public void fadeInTrack(float time, bool reset)
    {
        if (!reset || mainTrackSource is null) return;
        var source = mainTrackSource;
        source.Stop();
        // The source is targeted so that fadeTrack can cancel this sequence, even during the 0.7 s
        // pause before playback.
        var sequence = Tweens.Sequence().SetTarget(source).AppendInterval(0.7f).AppendCallback(source.Play);
        // The setting is read now, not when the pause ends. With music off the track still starts,
        // but at zero volume.
        if (isMusicPrefOn) sequence.Append(source.VolumeTo(originalTrackVolume, time));
        else source.Volume = 0f;
    }

    public void fadeTrack(float time, float fadeLevel)
    {
        if (mainTrackSource is null) return;
        // Also cancels a fade-in or track change still under way, which would otherwise go on
        // moving the volume or start playback again.
        Tweens.KillTarget(mainTrackSource);
        if (isMusicPrefOn)
        {
            mainTrackSource.VolumeTo(fadeLevel, time);
        }
        else
        {
            mainTrackSource.Volume = 0f;
            mainTrackSource.Stop();
        }
    }

    public void muteMainTrack(bool flag)
    {
        if (mainTrackSource is null) return;
        if (flag)
        {
            fadeTrack(0.25f, 0f);
            return;
        }
        if (mainTrackSource.IsPlaying) return;
        // Play must come before fadeTrack: with music off, fadeTrack stops the source again, and
        // in the other order it would be left running.
        mainTrackSource.Play();
        fadeTrack(0.25f, originalTrackVolume);
    }

    public void fadeAfterIntro()
    {
        if (mainTrackSource is null) return;
        // The track runs even with music off, held at zero volume.
        mainTrackSource.Play();
        if (isMusicPrefOn) mainTrackSource.VolumeTo(0.2f, 4.25f);
        else mainTrackSource.Volume = 0f;
    }

    /// <summary>Switches to the gameplay or the menu track; <paramref name="volume"/> is the fade-out time.</summary>
    public void changeTrackTo(bool gameplay, float volume)
    {
        if (mainTrackSource is null) return;
        var source = mainTrackSource;
        // The clip is swapped only after the volume has reached zero, so the cut is not heard.
        // With a fade-out of 0.5 s the new track starts at 0.7 s and is at full level by 0.75 s.
        Tweens.Sequence().SetTarget(source)
            .Append(source.VolumeTo(0f, volume))
            .AppendCallback(() => source.Clip = gameplay ? gameplayTrack : menuTrack)
            .AppendInterval(0.2f)
            .AppendCallback(source.Play)
            .Append(source.VolumeTo(0.2f, 0.05f));
    }

    /// <summary>Dips the music and the effects' pitch for half of <paramref name="time"/>, holds, and springs back.</summary>
    public void slowDownPitch(float pitch, float time)
    {
        if (mainTrackSource is null) return;
        float h = time / 2f;
        slowDownPitchBool = true;
        var music = mainTrackSource;
        // Only the music's sequence clears the flag, as it stands for the whole dip. The kill
        // handler covers a dip cut short, which would otherwise leave the music at the lowered
        // pitch.
        PitchDip(music, pitch, h)
            .AppendCallback(() => slowDownPitchBool = false)
            .OnKill(() =>
            {
                music.Pitch = 1f;
                slowDownPitchBool = false;
            });
        var pool = AudioSourcePoolManager.Instance;
        // The music's dip has already been set up, so it runs even without a pool.
        if (pool is null) return;
        foreach (var source in pool._audioSources)
        {
            // Sources that have not been given a clip are skipped, and exempt clips are matched by
            // exact name.
            if (source.Clip is null || PitchDipExempt.Contains(source.Clip.Name)) continue;
            PitchDip(source, pitch, h);
        }
    }

    /// <summary>
    /// With h at 0.5 s the pitch falls for 0.5 s, holds for 0.45 s and returns in 0.05 s, filling
    /// the 1 s asked for. Below an h of 0.05 s the hold is clamped to zero, so the dip lasts
    /// slightly longer than asked.
    /// </summary>
    private static Sequence PitchDip(AudioSource source, float pitch, float h) =>
        Tweens.Sequence()
            .Append(source.PitchTo(pitch, h))
            .AppendInterval(Math.Max(0f, h - 0.05f))
            .Append(source.PitchTo(1f, 0.05f));

    private static void PlayIfOn(SfxSound sound)
    {
        if (isSettingsSfxOn) sound.Play();
    }
}
