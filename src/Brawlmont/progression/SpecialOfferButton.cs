using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The special offer's heads-up-display button: pops in, pulses, dims under windows, pops out; a press opens the offer's window.</summary>
public class SpecialOfferButton : PulsingButton
{
    protected override void OnStart() => ButtonPart?.OnClick.AddListener(() => UIManager.instance?.specialOfferWindowPopUp());

    protected override void OnPopIn(Sequence popIn) => popIn.AppendCallback(endlessVisualLoop);
}
