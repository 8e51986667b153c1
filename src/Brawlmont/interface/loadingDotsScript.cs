using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Animated waiting dots; one shared id, so enabling one stops the dots of any other.</summary>
public class loadingDotsScript : Component
{
    protected override void OnEnable()
    {
        var label = GetComponent<Label>();
        if (label is null) return;
        Tweens.Kill("dotsSequence");
        Tweens.Sequence().SetId("dotsSequence").UseUnscaledTime().SetLoops(-1)
            .AppendCallback(() => label.Text = ",").AppendInterval(0.5f)
            .AppendCallback(() => label.Text = ", ,").AppendInterval(0.5f)
            .AppendCallback(() => label.Text = ", , ,").AppendInterval(0.5f)
            .AppendCallback(() => label.Text = "").AppendInterval(0.5f);
    }
}
