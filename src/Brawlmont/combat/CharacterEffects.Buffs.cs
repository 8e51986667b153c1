using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The timed effects on this boxer: shield, shower, fire rain, invisibility, counter-hit and the giant.</summary>
public partial class CharacterEffects
{
    /// <summary>Fire rain: six hits 0.12 s apart from 0.44 s; each pushes the chest by the rain's world position negated, times the force.</summary>
    public const int FireRainHits = 6;
    public const float FireRainForce = 18f;

    private readonly List<ShapeRenderer> _invisibilityMeshRenderers = [];
    private readonly List<ShapeRenderer> _godzillaMeshRenderers = [];
    private MonsterLimb[] godzillaLimbs = [];

    public void startShield(float duration)
    {
        shieldInProgress = true;
        Ring.ShowFor(SpecialMovesManager.instance?.ring?.shieldAtmosphereParticles, duration);
        StartRoutine(EndShield(duration));
    }

    private IEnumerator EndShield(float duration)
    {
        yield return Wait.Seconds(duration);
        shieldInProgress = false;
        yield return Wait.Seconds(2f);
        SpecialMovesManager.instance?.ring?.shieldAtmosphereParticles?.SetActive(false);
    }

    public void startBackDamage(float duration)
    {
        reverseDamageInProgress = true;
        CallLater(duration, () => reverseDamageInProgress = false);
    }

    public void startShower(float duration, Character_movement cmov)
    {
        showerInprogress = true;
        var head = cmov.head?.Transform.Position ?? Transform.Position;
        StartRoutine(Shower(new Vector3(head.X, showerOriginY, head.Z), duration, cmov));
    }

    private IEnumerator Shower(Vector3 origin, float duration, Character_movement cmov)
    {
        for (float elapsed = 0f; elapsed < duration; elapsed += showerInterval)
        {
            if (showerPrefab is not null)
            {
                var burst = showerPrefab.Instantiate(origin, Rotations.FromEuler(90f, 0f, 0f));
                burst.Transform.LocalScale *= 0.8f;
            }
            if (Objects.IsLive(cmov)) cmov.addFixedHealth();
            yield return Wait.Seconds(showerInterval);
        }
        showerInprogress = false;
    }

    /// <summary>Rain over this boxer; the caller has set <see cref="fireRainInProgress"/>.</summary>
    public void startFireRain()
    {
        // A boxer switched off runs no hits, so it takes no rain and no flag that would outlive it.
        if (!IsActiveAndEnabled)
        {
            fireRainInProgress = false;
            return;
        }
        SpecialMovesManager.instance?.fireRainInstance?.SetActive(true);
        StartRoutine(FireRain());
    }

    private IEnumerator FireRain()
    {
        var counter = FireRainHits;
        var kind = isHero ? "heroHit" : "default";
        yield return Wait.Seconds(0.32f);
        SfxManager.Instance?.playAirStrike();
        while (counter > 0)
        {
            yield return Wait.Seconds(0.12f);
            FireRainHit(kind, counter == FireRainHits - 1);
            counter--;
        }
        yield return Wait.Seconds(_fireRainDuration);
        fireRainInProgress = false;
        SpecialMovesManager.instance?.fireRainInstance?.SetActive(false);
    }

    private void FireRainHit(string kind, bool withExplosion)
    {
        var chest = physicsChest;
        var rain = SpecialMovesManager.instance?.fireRainInstance;
        if (chest?.GameObject.GetComponent<PhysicsBody>() is { } body && rain is not null) body.AddForce(-rain.Transform.Position * FireRainForce, PushMode.Impulse);
        Platform.Haptics.Impact(Engine.Services.HapticImpact.Light);
        var at = chest?.Position ?? Transform.Position;
        _charMovement?.addDamage(at, kind, 1f, Vector3.One, GameObject, false, false);
        if (withExplosion) EffectsController.PlayBurst(EffectsController.instance?.fireRainFinalExplosion, at);
    }

    public void startInvisibility(float duration)
    {
        if (invisibilityInProgress) return;
        invisibilityInProgress = true;
        var effects = EffectsController.instance;
        if (effects is not null && physicsChest is not null)
        {
            EffectsController.PlayBurst(effects.invisibilityExplosionTrick, physicsChest.Position - new Vector3(0f, 0f, effects.invisibilityTrickZoffset));
        }
        _invisibilityMeshRenderers.Clear();
        CollectRagdollRenderers(_invisibilityMeshRenderers, keepGloves: true);
        StartRoutine(Invisibility(duration));
    }

    private IEnumerator Invisibility(float duration)
    {
        yield return Wait.Seconds(0.5f);
        foreach (var renderer in _invisibilityMeshRenderers) renderer.Enabled = false;
        yield return Wait.Seconds(duration);
        invisibilityInProgress = false;
        ShowAll(_invisibilityMeshRenderers);
    }

    public void startGodzilla(float duration)
    {
        if (godzillaInProgress) return;
        godzillaInProgress = true;
        var moves = SpecialMovesManager.instance;
        if (moves is not null) moves.godzillaPreAnimInProgress = true;
        CameraShaker.Instance?.ShakeOnce(8f, 25f, 0.1f, 2.2f);
        GameObject? ray = null;
        if (EffectsController.instance?.godzillaRayOfLight is { } template && physicsChest is not null)
        {
            ray = template.Instantiate(physicsChest.Position + (moves?.godzillaRayOfLightOffset ?? default), Rotations.FromEuler(-90f, 0f, 0f));
        }
        StartRoutine(Giant(duration, ray));
    }

    private IEnumerator Giant(float duration, GameObject? ray)
    {
        yield return Wait.Seconds(1f);
        if (Objects.IsLive(ray)) Objects.Destroy(ray!);
        if (SpecialMovesManager.instance is { } moves) moves.godzillaPreAnimInProgress = false;
        setGodzillaVisible(true);
        yield return Wait.Seconds(duration);
        setGodzillaVisible(false);
    }

    public void setGodzillaVisible(bool visible)
    {
        if (visible)
        {
            if (godzillaLimbs.Length == 0) godzillaLimbs = GetComponentsInChildren<MonsterLimb>(includeInactive: true).ToArray();
            _godzillaMeshRenderers.Clear();
            CollectRagdollRenderers(_godzillaMeshRenderers, keepGloves: false);
            foreach (var limb in godzillaLimbs) limb.GameObject.SetActive(true);
            foreach (var renderer in _godzillaMeshRenderers) renderer.Enabled = false;
        }
        else if (godzillaInProgress)
        {
            var effects = EffectsController.instance;
            if (effects is not null && physicsChest is not null)
            {
                EffectsController.PlayBurst(effects.backFromGodzillaExplosion, physicsChest.Position - new Vector3(0f, 0f, effects.invisibilityTrickZoffset));
            }
            CallLater(0.2f, RestoreGiant);
        }
        godzillaInProgress = visible;
    }

    private void RestoreGiant()
    {
        ShowAll(_godzillaMeshRenderers);
        foreach (var limb in godzillaLimbs) limb.GameObject.SetActive(false);
    }

    /// <summary>Puts back every look the hiding effects took away; the routines that would have are gone.</summary>
    private void RestoreLooks()
    {
        ShowAll(_invisibilityMeshRenderers);
        RestoreGiant();
        if (SpecialMovesManager.instance is { } moves && godzillaInProgress) moves.godzillaPreAnimInProgress = false;
    }

    private static void ShowAll(List<ShapeRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (Objects.IsLive(renderer)) renderer.Enabled = true;
        }
        renderers.Clear();
    }

    /// <summary>The ragdoll's own shown renderers: not the giant's limbs, and not the gloves when they stay.</summary>
    private void CollectRagdollRenderers(List<ShapeRenderer> into, bool keepGloves)
    {
        var fists = keepGloves ? getRightAndLeftPhysicsFists() : [];
        foreach (var renderer in GetComponentsInChildren<ShapeRenderer>())
        {
            if (!renderer.Enabled || renderer.GetComponentInParent<MonsterLimb>() is not null) continue;
            if (fists.Any(f => f is not null && renderer.Transform.IsChildOf(f))) continue;
            into.Add(renderer);
        }
    }
}
