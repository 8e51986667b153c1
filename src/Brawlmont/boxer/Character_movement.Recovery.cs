/*
 * Brings a fallen boxer back to his feet, and moves or removes boxers outside the normal fight.
 * recoverFromKnockDown refills the health and settles the boss fight at once; a quarter of a
 * second later FinishRecovery clears dead, pulls a boxer who lies too far out back to the centre
 * and ends in GetUpFromJump. getBackToRing is the separate way back for the hero, with PutHeroBack
 * doing the move while the screen is black. The whole-body helpers work on the list from
 * SeventeenBodies, so a body missing there is neither frozen nor moved.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

public partial class Character_movement
{
    /// <summary>The hero gets up after a knock-down; a paid get-up goes on with a boss fight, the free one ends it.</summary>
    public void recoverFromKnockDown(bool watchedRewardedVideoAd)
    {
        hitted = false;
        hitCounter = originalHealthPoints.Get();
        UIManager.instance?.hideSettings();
        var pooler = ObjectPooler.SharedInstance;
        bool bossFightOn = pooler is { bossIsActive: true };
        if (watchedRewardedVideoAd) UIManager.instance?.bossSliderScript?.openSliders(bossFightOn);
        else if (bossFightOn) GetComponent<FightingController>()?.cancelTheBoss();
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => FinishRecovery(watchedRewardedVideoAd))
            .SetTarget(this);
    }

    /// <summary>Knocks the boxer down with none of a knock-out's consequences (the tutorial's fall).</summary>
    public void tutorialTurnOff()
    {
        // Setting dead here and not through turnOff is what keeps the fall free of consequences;
        // setTutorialStunDuration clears it again.
        if (dead) return;
        dead = true;
        GoLimp();
    }

    /// <summary>Walks off to the right and collapses 3 s later.</summary>
    public void tutorialWomanLeave()
    {
        tutorialWomanLeaveScreen = true;
        Tweens.Sequence().AppendInterval(3f).AppendCallback(turnOff).SetTarget(this);
    }

    /// <summary>Removes the boxer at once behind a puff of smoke.</summary>
    public void dieWithin(float time)
    {
        if (chestBody is not null) EffectsController.CreateSmokePuffs(4 + Dice.Range(0, 2), chestBody.Transform.Position, 4.5f, Vector3.UnitY, 0f, 1f, 4f);
        dead = true;
        GameObject.SetActive(false);
    }

    public void setRigidBodiesKinematicStatus(bool value)
    {
        foreach (var body in SeventeenBodies()) body.IsKinematic = value;
    }

    /// <summary>
    /// One offset for all the bodies keeps the distances between them, so the pose survives the
    /// move.
    /// </summary>
    public void translateRigidBodies(Vector3 offset)
    {
        foreach (var body in SeventeenBodies()) body.Position += offset;
    }

    /// <summary>Brings the hero back to the ring centre behind a short fade to black.</summary>
    public void getBackToRing()
    {
        // A second call while the fade still runs is dropped, so the hero isn't reset twice.
        if (Tweens.IsActive("getBackFromRingSequence")) return;
        var black = UIManager.instance?.blackScreen;
        var sequence = Tweens.Sequence().SetId("getBackFromRingSequence");
        if (black is not null) sequence.Append(black.FadeTo(1f, 0.25f));
        else sequence.AppendInterval(0.25f);
        // The move comes 0.3 s in, after 0.25 s of fading and 0.05 s of full black, and the whole
        // sequence lasts 0.85 s. The plain intervals keep that timing when there is no black
        // screen.
        sequence.AppendInterval(0.05f).AppendCallback(PutHeroBack).AppendInterval(0.05f);
        if (black is not null) sequence.Append(black.FadeTo(0f, 0.5f));
        else sequence.AppendInterval(0.5f);
    }

    private void FinishRecovery(bool watchedRewardedVideoAd)
    {
        Engine.Effects.CameraShaker.Instance?.ShakeOnce(1f, 10f, 0f, 2f);
        // OnUpdate returns early while dead is set, so without this he would stand up but never
        // steer.
        dead = false;
        UIManager.instance?.setupHeroHealthPoint(hitCounter, true);
        if (!watchedRewardedVideoAd)
        {
            ScreenVignette.Instance?.restoreTheVignette(0.5f);
            ObjectPooler.SharedInstance?.ZoomScreen(false);
        }
        // The distance is measured from the world origin and includes height: a chest at (5, 1, 4)
        // is about 6.5 away, beyond the default 6, and gets moved.
        if (chestBody is not null && chestBody.Transform.Position.Length() > outOfRingDistance)
        {
            var centre = GameManager.instance?.RingCenter ?? new Vector3(0f, 0.5f, 0f);
            setRigidBodiesKinematicStatus(true);
            // A chest at (8, 1, 0) with the centre at (0, 0.5, 0) gives the offset (-8, -0.5, 0),
            // which lands the chest on the centre. The bodies must be dynamic again before
            // GetUpFromJump, whose impulse can't move a kinematic chest.
            translateRigidBodies(centre - chestBody.Transform.Position);
            setRigidBodiesKinematicStatus(false);
            Objects.FindComponent<SmoothFollow>()?.resetCameraPosition();
        }
        GetUpFromJump();
    }

    private static void PutHeroBack()
    {
        var pooler = ObjectPooler.SharedInstance;
        var hero = pooler?.hero;
        if (pooler is null || hero is null) return;
        // Switching him off and on runs OnEnable at the new place: a standing hero goes through
        // GetUpFromJump there, a knocked-down one stays lying.
        hero.SetActive(false);
        hero.Transform.Position = new Vector3(0f, 0.5f, 0f);
        hero.SetActive(true);
        pooler.lostFromRing = false;
        GameManager.instance?.activateRingColliders(true);
    }

    private IEnumerable<PhysicsBody> SeventeenBodies()
    {
        PhysicsBody?[] bodies = [head, chestBody, pelvisBody, butLeft, butRight, fightHand, fight2ndHand, rightArm1, rightArm2, rightArm3, leftArm1, leftArm2, leftArm3, rightLeg1, rightLeg2, leftLeg1, leftLeg2];
        foreach (var body in bodies)
        {
            if (body is not null) yield return body;
        }
    }
}
