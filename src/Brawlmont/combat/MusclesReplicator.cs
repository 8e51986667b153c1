using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Gives a model the build of the hero (or of given source parts) each time it is shown.</summary>
public class MusclesReplicator : Component
{
    public bool isOpponent;

    /// <summary>Right arm 1-4, left arm 1-4, chest, pelvis.</summary>
    public Transform?[] sources = new Transform?[10];

    public Transform?[] targets = new Transform?[10];

    protected override void OnEnable()
    {
        var hero = PopupBoxer.HeroLimbs();
        // The hero's limbs list head, pelvis, chest, then the arms; these lists are the arms, chest, pelvis.
        int[] heroIndex = [3, 4, 5, 6, 7, 8, 9, 10, 2, 1];
        for (int i = 0; i < targets.Length; i++)
        {
            var source = isOpponent ? sources[i] : hero[heroIndex[i]]?.Transform;
            if (targets[i] is { } target && source is not null) target.LocalScale = source.LocalScale;
        }
    }
}
