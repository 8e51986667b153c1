
/*
 * Fill assigns the sound manager's effects and music tracks, taking every clip from SoundBank by
 * name and wrapping effects through Single or Weighted. The first lookup synthesises the whole
 * bank if nothing has yet. An unknown name throws there, leaving the later fields unassigned.
 */
namespace Brawlmont;

/// <summary>Which synthesised clips each sound of the sound manager plays, and how loud.</summary>
public static class SoundRecipes
{
    public static void Fill(SfxManager sfx)
    {
        // Weights are relative: punch_1 holds 2 of the total 4, the other two 1 each.
        sfx.punchingSound = Weighted("punches", ("punch_1", 2f), ("punch_2", 1f), ("punch_3", 1f));
        sfx.missingSound = Weighted("misses", ("miss_1", 1f), ("miss_2", 1f));
        sfx.bagHitSound = Weighted("bag hits", ("bag_hit_1", 1f), ("bag_hit_2", 1f));
        sfx.confettiSound = Single("confetti", 0.9f);
        sfx.groundHitSound = Single("ground_hit", 1f);
        sfx.pushTheBossSound = Single("boss_push", 0.9f);
        sfx.criticalPunchSound = Single("critical_punch", 1f, randomPitch: true);
        sfx.levelUpSound = Single("level_up", 0.8f);
        sfx.specialMoveFountain = Single("fountain", 0.8f);
        sfx.specialMoveExplosivePunch = Single("explosive_punch", 1f);
        sfx.specialMoveAirStrike = Single("air_strike", 1f);
        sfx.gameplayTrack = SoundBank.Get("gameplay_track");
        sfx.menuTrack = SoundBank.Get("menu_track");
    }

    /// <summary>
    /// The pitch range is filled in for every sound, but RandomizePitch is true only where the
    /// caller asks, as for critical_punch.
    /// </summary>
    private static SfxManager.SfxSound Single(string clip, float volume, bool randomPitch = false) => new()
    {
        Clip = SoundBank.Get(clip),
        Volume = volume,
        RandomizePitch = randomPitch,
        MinPitch = 0.95f,
        MaxPitch = 1.05f,
        Description = clip,
    };

    private static SfxManager.RandomSfxSound Weighted(string description, params (string Clip, float Weight)[] clips)
    {
        var sound = new SfxManager.RandomSfxSound { Description = description };
        foreach (var (clip, weight) in clips) sound.clips.Add(new SfxManager.RandomSfxSound.WeightedClip { Clip = SoundBank.Get(clip), Weight = weight });
        return sound;
    }
}
