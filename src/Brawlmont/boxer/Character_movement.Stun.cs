using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Services;

namespace Brawlmont;

public partial class Character_movement
{
    /// <summary>Stuns for <paramref name="duration"/> s of game clock and lands a critical stun hit.</summary>
    public void setStunDuration(float duration)
    {
        isStunned = true;
        _stunnedUntil = (float)Time.GameTime + duration;
        setSpecialSkillJumpDamage();
    }

    /// <summary>The stun hit without the stun: the head knocked back, a critical hit, the punch sound and smoke.</summary>
    public void setSpecialSkillJumpDamage()
    {
        if (dead || head is null || pelvisBody is null) return;
        Platform.Haptics.Impact(HapticImpact.Medium);
        var away = -(head.Transform.Position - Transform.Position);
        if (away.LengthSquared() > 1e-8f) away = Vector3.Normalize(away);
        head.AddForce(away * 125f, PushMode.Impulse);
        var pelvis = pelvisBody.Transform;
        var point = new Vector3(pelvis.TransformPoint(new Vector3(0f, 0f, -1f)).X, pelvis.Position.Y, pelvis.Position.Z + 2.25f);
        var root = Transform.Root.GameObject.GetComponent<Character_movement>() ?? this;
        root.addDamage(point, "critical", 3f, away, GameObject, false, true);
        SfxManager.Instance?.playPunchSound();
        EffectsController.CreateSmokePuffs(1 + Dice.Range(0, 2), head.Transform.Position, 3f, Vector3.UnitY, 0f, 1f, 1f);
    }

    /// <summary>The tutorial's stun: the boxer counts as up again, the head is pushed down, no damage.</summary>
    public void setTutorialStunDuration(float duration)
    {
        isStunned = true;
        dead = false;
        _stunnedUntil = (float)Time.GameTime + duration;
        Platform.Haptics.Impact(HapticImpact.Medium);
        head?.AddForce(-Vector3.UnitY * 10f, PushMode.Impulse);
        SfxManager.Instance?.playCriticalPunchSound();
        if (head is not null) EffectsController.CreateSmokePuffs(1 + Dice.Range(0, 2), head.Transform.Position, 3f, Vector3.UnitY, 0f, 1f, 1f);
    }
}
