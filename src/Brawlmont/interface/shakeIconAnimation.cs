/*
 * Enabling the object starts an endless loop that swings it between -2 and 2 degrees while its
 * scale moves between 1 and 1.05.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A gently wobbling icon, half a second per wobble.</summary>
public class shakeIconAnimation : Component
{
    protected override void OnEnable()
    {
        // The id carries the object's hash, so the kill below ends the loop from an earlier enable
        // and loops do not stack.
        string id = "shakingTutorialStepUIDialogueBox" + GameObject.GetHashCode();
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).SetLoops(-1)
            .Append(Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutElastic, 0.6f, 0.15f))
            .Join(Transform.LocalRotateTo(Rotations.FromEuler(new Vector3(0f, 0f, -2f)), 0.25f))
            .Append(Transform.ScaleTo(1.05f, 0.25f).SetEase(Ease.OutElastic, 0.6f, 0.15f))
            .Join(Transform.LocalRotateTo(Rotations.FromEuler(new Vector3(0f, 0f, 2f)), 0.25f));
    }
}
