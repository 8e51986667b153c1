using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Finds its own slider at start beside a level label; it shows nothing.</summary>
public class SliderController : Component
{
    public Slider? levelSlider;
    public Label? levelLabel;

    protected override void OnStart() => levelSlider = GetComponent<Slider>();
}
