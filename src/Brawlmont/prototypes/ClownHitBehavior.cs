using Brawlmont.Engine;
using Brawlmont.Engine.Animation;

namespace Brawlmont;

/// <summary>On the clown's hit state: shrinks the clown ever faster, to nothing one second after the state began.</summary>
public class ClownHitBehavior : AnimationStateBehaviour
{
    public float startTime;

    public override void OnStateEnter(AnimationPlayer player) => startTime = (float)Time.GameTime;

    public override void OnStateUpdate(AnimationPlayer player)
    {
        float e = Math.Clamp((float)Time.GameTime - startTime, 0f, 1f);
        player.Transform.LocalScale *= 1f - e;
    }
}
