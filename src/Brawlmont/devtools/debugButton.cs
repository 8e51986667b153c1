using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A short scale pop on every click of a developer button; all of them share one sequence id.</summary>
public class debugButton : Component
{
    public const string SequenceId = "buttonDebugUpgradeSequence";

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(buttonClicked);

    public void buttonClicked()
    {
        Tweens.Kill(SequenceId);
        Tweens.Sequence().SetId(SequenceId)
            .Append(Transform.ScaleTo(1.05f, 0.15f).SetEase(Ease.OutElastic, 8f, 0.3f))
            .Append(Transform.ScaleTo(1f, 0.1f).SetEase(Ease.OutElastic, 0f, 0f));
    }
}
