using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>On each release of the pointer its renderer takes green one time in four, red otherwise.</summary>
public class random_color_change : Component
{
    public Material? colorRed;
    public Material? colorGreen;

    protected override void OnUpdate()
    {
        if (!Input.PointerReleased || GetComponent<ShapeRenderer>() is not { } renderer) return;
        renderer.Material = Dice.Range(0, 4) == 0 ? colorGreen : colorRed;
    }
}
