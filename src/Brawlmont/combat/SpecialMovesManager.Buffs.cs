/*
 * Timed buffs here share one pattern: a start method raises a flag or creates objects, then starts
 * a routine that waits out the duration and undoes exactly what it was handed. The other start
 * methods pass the call on to the CharacterEffects of one boxer. The benefitsHero argument names
 * the side that gains, so moves that harm look up the opposite side with !benefitsHero. A boxer or
 * its effects may be absent at the start or destroyed during the wait, hence the null tests before
 * and the IsLive tests after.
 */
using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The buffs the manager runs itself (anvil hands, fire fists, the no-block target, fire rain) and the calls into a boxer's effects.</summary>
public partial class SpecialMovesManager
{
    /// <summary>The boxer a move fired by one side acts on: its own (beneficiary) or the other side's.</summary>
    public GameObject? SideOf(bool hero) => hero ? this.hero : opponent;

    /// <summary>
    /// Null when the side has no boxer or the boxer has no CharacterEffects; callers then skip the
    /// effect.
    /// </summary>
    private CharacterEffects? EffectsOf(bool hero) => SideOf(hero)?.GetComponent<CharacterEffects>();

    public void startShield(bool benefitsHero, float duration) => EffectsOf(benefitsHero)?.startShield(duration);

    public void startBackDamage(bool benefitsHero, float duration) => EffectsOf(benefitsHero)?.startBackDamage(duration);

    public void startGodzilla(bool benefitsHero, float duration) => EffectsOf(benefitsHero)?.startGodzilla(duration);

    public void startInvisibility(bool benefitsHero, float duration) => EffectsOf(benefitsHero)?.startInvisibility(duration);

    public void startShower(bool benefitsHero, float duration)
    {
        SfxManager.Instance?.playFountain();
        var side = SideOf(benefitsHero);
        // The shower needs both components and is skipped if either is missing, though the sound
        // has already played.
        if (side?.GetComponent<CharacterEffects>() is { } effects && side.GetComponent<Character_movement>() is { } movement) effects.startShower(duration, movement);
    }

    /// <summary>Fire rain falls on the other side.</summary>
    public void startFireRain(bool benefitsHero)
    {
        // For a move of the hero, benefitsHero is true, EffectsOf(false) is asked and the opponent
        // gets the rain.
        if (EffectsOf(!benefitsHero) is not { } target) return;
        target.fireRainInProgress = true;
        target.startFireRain();
    }

    /// <summary>
    /// Puts an anvil on each physics fist and dims the main light to 0.6 while the buff lasts. The
    /// list of anvils goes to stopAnvilBuff, so each run removes its own.
    /// </summary>
    public void startAnvilBuff(bool benefitsHero, float duration)
    {
        var effects = EffectsOf(benefitsHero);
        if (effects is null) return;
        effects.devilsAnvilsInProgress = true;
        var fists = effects.getRightAndLeftPhysicsFists();
        var anvils = new List<GameObject>();
        foreach (var fist in fists)
        {
            if (fist is null) continue;
            // Parented to the fist, so the anvil follows the punches.
            if (anvilPrefab is not null) anvils.Add(anvilPrefab.Instantiate(fist.Position, fist.Rotation, fist));
            Burst(fist, fist.Position);
        }
        Ring.ShowFor(ring?.darkAtmosphereParticles, duration);
        EffectsController.instance?.mainDirectionalLight?.IntensityTo(0.6f, 1f);
        StartRoutine(stopAnvilBuff(effects, duration, anvils));
    }

    /// <summary>
    /// Ends the buff in two stages: with a duration of 5, the flag, the anvils and the dimmed light
    /// end at 5 seconds, and the dark particles are switched off at 7.
    /// </summary>
    private IEnumerator stopAnvilBuff(CharacterEffects effects, float duration, List<GameObject> anvils)
    {
        yield return Wait.Seconds(duration);
        if (Objects.IsLive(effects)) effects.devilsAnvilsInProgress = false;
        foreach (var anvil in anvils)
        {
            // An anvil is a child of a fist and can be destroyed with the boxer during the wait.
            if (!Objects.IsLive(anvil)) continue;
            // The burst comes before Destroy because it takes its parent and position from the
            // anvil.
            Burst(anvil.Transform.Parent, anvil.Transform.Position);
            Objects.Destroy(anvil);
        }
        EffectsController.instance?.mainDirectionalLight?.IntensityTo(1f, 1f);
        yield return Wait.Seconds(2f);
        ring?.darkAtmosphereParticles?.SetActive(false);
    }

    /// <summary>
    /// Multiplies the scale the copy already has by 1.5, so the template's own proportions are
    /// kept. Without a template there is no burst and the buff still runs.
    /// </summary>
    private void Burst(Transform? parent, Vector3 at)
    {
        if (anvilExplosion is null) return;
        var burst = anvilExplosion.Instantiate(at, Quaternion.Identity, parent);
        burst.Transform.LocalScale *= 1.5f;
    }

    public void startFireFists(bool benefitsHero, float duration)
    {
        var effects = EffectsOf(benefitsHero);
        if (effects is null) return;
        // Set whether or not a flame can be shown: with no flame template the buff still counts
        // and is still timed.
        effects.fireFistsInProgress = true;
        var flames = new List<GameObject>();
        foreach (var fist in effects.getRightAndLeftPhysicsFists())
        {
            if (fist is null || fireFistParticleSystemPrefab is null) continue;
            var flame = fireFistParticleSystemPrefab.Instantiate(fist.Position, Quaternion.Identity, fist);
            flame.Transform.LocalScale *= 0.8f;
            flames.Add(flame);
        }
        StartRoutine(stopFireFists(effects, duration, flames));
    }

    private static IEnumerator stopFireFists(CharacterEffects effects, float duration, List<GameObject> flames)
    {
        yield return Wait.Seconds(duration);
        // Only the flag depends on the boxer being live; the flames are checked one by one in
        // DestroyAll.
        if (Objects.IsLive(effects)) effects.fireFistsInProgress = false;
        DestroyAll(flames);
    }

    /// <summary>The other side can not block: the fired side's punches always land.</summary>
    public void startTargetNoBlock(bool benefitsHero, float duration)
    {
        // The flag lives on the manager and not on the boxer, so it is raised even when the target
        // has no effects component to show the marker.
        if (benefitsHero) opponentCanNotBlock = true;
        else heroCanNotBlock = true;
        var target = EffectsOf(!benefitsHero);
        target?.displayTarget(true);
        StartRoutine(stopTargetNoBlock(benefitsHero, duration, target));
        EffectsController.instance?.startRedAlertLight(duration);
    }

    /// <summary>
    /// Takes the same benefitsHero as the start, so that it lowers the flag that was raised and not
    /// the other side's.
    /// </summary>
    private IEnumerator stopTargetNoBlock(bool benefitsHero, float duration, CharacterEffects? target)
    {
        yield return Wait.Seconds(duration);
        if (benefitsHero) opponentCanNotBlock = false;
        else heroCanNotBlock = false;
        // The target may have been null from the start or destroyed during the wait.
        if (Objects.IsLive(target)) target!.displayTarget(false);
    }

    /// <summary>A copy of <paramref name="objectPrefab"/> on each fist for <paramref name="duration"/> seconds.</summary>
    public void applyGameObjectToFists(Template? objectPrefab, Transform? rightFist, Transform? leftFist, float duration)
    {
        if (objectPrefab is null) return;
        var copies = new List<GameObject>();
        // Either fist may be null and is skipped, so one fist alone also works.
        foreach (var fist in new[] { rightFist, leftFist })
        {
            if (fist is null) continue;
            var copy = objectPrefab.Instantiate(fist.Position, fist.Rotation, fist);
            copy.Transform.LocalScale *= 1.5f;
            copies.Add(copy);
        }
        StartRoutine(DestroyAfter(duration, copies));
    }

    private static IEnumerator DestroyAfter(float duration, List<GameObject> objects)
    {
        yield return Wait.Seconds(duration);
        DestroyAll(objects);
    }

    /// <summary>
    /// Skips objects already gone, as copies parented to a fist can be destroyed along with it
    /// before their time is up.
    /// </summary>
    private static void DestroyAll(List<GameObject> objects)
    {
        foreach (var item in objects)
        {
            if (Objects.IsLive(item)) Objects.Destroy(item);
        }
    }
}
