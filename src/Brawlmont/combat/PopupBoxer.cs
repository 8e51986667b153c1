using Brawlmont.Engine;
using Brawlmont.Engine.Animation;

namespace Brawlmont;

/// <summary>A small copy of the hero in a pop-up: the hero's muscles and outfit, playing an animated move in a loop.</summary>
public class PopupBoxer : Component
{
    public SpecialMoveDescriptor? specialMoveDesc;
    public GameObject? riggedBoxer;
    public GameObject? physicsBoxer;

    /// <summary>The replica's limbs in the hero's order: head, pelvis, chest, right arm 1-4, left arm 1-4, right leg 1-3, left leg 1-3.</summary>
    public GameObject?[] limbs = new GameObject?[BoxerPart.LimbOrder.Length];

    public AnimationPlayer? riggedBoxerAnimator;

    protected override void OnStart()
    {
        copyMuscles();
        copyOutfit();
        init();
    }

    /// <summary>The hero's limbs in the order of <see cref="limbs"/>.</summary>
    public static GameObject?[] HeroLimbs()
    {
        return BoxerLimbsManager.instance?.limbs ?? new GameObject?[BoxerPart.LimbOrder.Length];
    }

    /// <summary>Arms, chest and pelvis take the hero's build; head and legs keep theirs.</summary>
    public void copyMuscles()
    {
        var hero = HeroLimbs();
        for (int i = 1; i <= 10; i++)
        {
            if (limbs[i] is { } limb && hero[i] is { } source) limb.Transform.LocalScale = source.Transform.LocalScale;
        }
    }

    public void copyOutfit()
    {
        var hero = HeroLimbs();
        for (int i = 0; i < limbs.Length; i++) copyFromSource(hero[i], limbs[i]);
    }

    /// <summary>The target's pieces are replaced by copies of the source's shown ones, which carry only looks.</summary>
    public static void copyFromSource(GameObject? source, GameObject? target)
    {
        if (source is null || target is null) return;
        foreach (var child in target.Transform.Children.Reverse().ToArray())
        {
            child.GameObject.SetActive(false);
            child.SetParent(null);
            Objects.Destroy(child.GameObject);
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.ActiveSelf) RiggedBodyPart.CopyLooks(child, target.Transform);
        }
    }

    public void init()
    {
        riggedBoxer?.SetActive(true);
        riggedBoxerAnimator = riggedBoxer?.GetComponent<AnimationPlayer>();
        if (specialMoveDesc is not null) riggedBoxerAnimator?.Play(specialMoveDesc.animationName + RiggedBoxerBuilder.LoopSuffix);
        physicsBoxer?.SetActive(false);
    }
}
