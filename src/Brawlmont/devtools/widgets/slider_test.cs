using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Sets its slider to the middle at start.</summary>
public class slider_test : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Slider>() is { } slider) slider.Value = 0.5f;
    }
}
