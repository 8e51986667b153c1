/*
 * Steps through a throw frame by frame while the move in progress is "Fireball": the ball is
 * created once, held between the hands until the timer runs out, then sent off by a single tween.
 * The two flags and the timer carry the state between frames. OnDisable resets them and destroys
 * the ball, so the next throw starts afresh.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>On the hero's animated copy: during "Fireball" a ball of fire grows between the hands and is thrown straight out from the chest.</summary>
public class Fireball : Component
{
    public const string AnimationName = "Fireball";

    /// <summary>Seconds from the move's start to the throw.</summary>
    public const float ThrowTime = 1.15f;

    public Transform? rightHand, leftHand, chest;
    public float timer = -1f;
    public Template? particleSystemPrefab;
    public GameObject? psInstance;

    private bool _isBallFlying;
    private bool _initDone;

    protected override void OnUpdate()
    {
        if (SpecialMovesManager.specialMoveInProgress?.animationName != AnimationName || rightHand is null || leftHand is null) return;
        if (!_initDone)
        {
            psInstance = particleSystemPrefab?.Instantiate();
            SetGravity(-0.15f);
            timer = ThrowTime;
            _isBallFlying = false;
            _initDone = true;
        }
        if (psInstance is null || _isBallFlying) return;
        // The timer is tested before it is lowered, so the frame that takes it below zero still
        // places the ball; the throw starts from there on the next update.
        if (timer > 0f)
        {
            timer -= Time.Delta;
            psInstance.Transform.Position = (rightHand.Position + leftHand.Position) / 2f;
            return;
        }
        _isBallFlying = true;
        var from = psInstance.Transform.Position;
        // A ball 0.4 from the chest flies 4 further in half a second; without a chest the offset
        // is zero.
        var outward = from - (chest?.Position ?? from);
        psInstance.Transform.MoveTo(from + outward * 10f, 0.5f);
        SetGravity(0f);
    }

    protected override void OnDisable()
    {
        _isBallFlying = false;
        _initDone = false;
        timer = -1f;
        if (Objects.IsLive(psInstance)) Objects.Destroy(psInstance!);
        psInstance = null;
    }

    private void SetGravity(float modifier)
    {
        if (psInstance?.GetComponent<ParticleSystem>() is { } system) system.GravityModifier = modifier;
    }
}
