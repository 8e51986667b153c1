using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The persistence gift window's payment: a framed burst of diamonds in the ring.</summary>
public class persistenceGiftController : Component
{
    public void performPersistenceReward()
    {
        UIManager.instance?.swallowAllTouches(true);
        TimerManager.instance?.setupNewPersistenceTime();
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
                BurstDiamonds();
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
            });
    }

    private static void SetCameraFixed()
    {
        var follow = Objects.FindComponent<SmoothFollow>();
        if (follow is not null) follow.fixedPosition = true;
    }

    private static void BurstDiamonds()
    {
        var count = (GameManager.instance?.diamondToAddInPersistenceGift ?? 2) * (UIManager.instance?.persistenceRewardMultiplier ?? 1);
        FBEventsManager.instance?.LogEarnedCreditsEvent("PersistenceGift_Window", "", count);
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null || count <= 0) return;
        var step = 360 / count;
        for (var i = 0; i < count; i++)
        {
            var diamond = pooler.GetPooledDiamondObject();
            if (diamond is null) return;
            var angle = step * i + 1;
            diamond.Transform.Position = ObjectPooler.RandomCircle(new Vector3(0f, 2f, 0f), 0.45f, angle);
            diamond.SetActive(true);
            EffectsController.CreateSmokePuffs(1 + Dice.Range(0, 2), diamond.Transform.Position, 3f, Vector3.UnitY, 0f, 3.5f, 1f);
            var target = ObjectPooler.RandomCircle(new Vector3(0f, 2.5f, 0f), 2f, angle);
            var direction = Vector3.Normalize(target - diamond.Transform.Position);
            PickUpPhysics.Throw(diamond, (direction + Vector3.UnitY * 5f) * 1.5f, direction * 1500f);
            diamond.GetComponent<removeObject>()?.removeDiamondObj(1);
        }
    }
}
