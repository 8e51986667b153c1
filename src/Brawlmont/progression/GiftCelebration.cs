using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// How a gift window pays in diamonds: the camera closes in on the hero, who raises his hands while the
/// opponents hold off and touches are swallowed; the diamonds burst into the ring with a shake; then the
/// zoom returns and the fight, the touches and the boost buttons come back.
/// </summary>
public static class GiftCelebration
{
    /// <summary>Plays the moment on game time; <paramref name="burst"/> runs with the shake, <paramref name="afterwards"/> once all is released.</summary>
    public static void Play(Action burst, Action? afterwards = null)
    {
        UIManager.instance?.swallowAllTouches(true);
        var hero = FightingController.Hero()?.characterMovement;
        Tweens.Sequence()
            .InsertCallback(0.1f, () =>
            {
                ObjectPooler.SharedInstance?.PrestigeZoomScreen(true, 4f);
                if (ObjectPooler.SharedInstance is { } pooler) pooler.stopOpponentsHitting = true;
                hero?.raiseHands(true);
            })
            .InsertCallback(0.45f, () =>
            {
                CameraShaker.Instance?.ShakeOnce(1.5f, 10f, 0.25f, 2.25f);
                burst();
            })
            .InsertCallback(1.8f, () =>
            {
                ObjectPooler.SharedInstance?.PrestigeZoomScreen(false, 10f);
                if (ObjectPooler.SharedInstance is { popUpWindowsActive: false }) SetCameraFixed();
            })
            .InsertCallback(2.1f, () =>
            {
                var pooler = ObjectPooler.SharedInstance;
                if (pooler is not null)
                {
                    if (!pooler.popUpWindowsActive) pooler.stopOpponentsHitting = false;
                    pooler.pauseBoostButtons = false;
                }
                hero?.raiseHands(false);
                UIManager.instance?.swallowAllTouches(false);
                afterwards?.Invoke();
            });
    }

    /// <summary>
    /// <paramref name="pieces"/> diamonds thrown up and out from a small ring above the ring's middle, each
    /// collected as <paramref name="worth"/> diamonds, drawn <paramref name="scale"/> times their size.
    /// </summary>
    public static void BurstDiamonds(int pieces, int worth, float scale = 1f)
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null || pieces <= 0) return;
        var step = 360 / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var diamond = pooler.GetPooledDiamondObject();
            if (diamond is null)
            {
                Log.Debug("diamond pool empty: gift burst cut short");
                return;
            }
            var angle = step * i + 1;
            diamond.Transform.Position = ObjectPooler.RandomCircle(new Vector3(0f, 2f, 0f), 0.45f, angle);
            diamond.SetActive(true);
            var pickUp = diamond.GetComponent<removeObject>();
            if (scale != 1f) pickUp?.raiseScalePercentage(scale);
            EffectsController.CreateSmokePuffs(1 + Dice.Range(0, 2), diamond.Transform.Position, 3f, Vector3.UnitY, 0f, 3.5f, 1f);
            var target = ObjectPooler.RandomCircle(new Vector3(0f, 2.5f, 0f), 2f, angle);
            var direction = Vector3.Normalize(target - diamond.Transform.Position);
            PickUpPhysics.Throw(diamond, (direction + Vector3.UnitY * 5f) * 1.5f, direction * 1500f, PushMode.VelocityChange);
            pickUp?.removeDiamondObj(worth);
        }
    }

    private static void SetCameraFixed()
    {
        var follow = Objects.FindComponent<SmoothFollow>();
        if (follow is not null) follow.fixedPosition = true;
    }
}
