using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The mesh of a 3D digit: which of its seven bars are drawn (bit 0 top, 1 top right, 2 bottom right,
/// 3 bottom, 4 bottom left, 5 top left, 6 middle). The bars are the object's first seven shape children.
/// </summary>
public class DigitMesh : Component
{
    public int segments;

    protected override void OnLateUpdate()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count && i < 7; i++)
        {
            if (children[i].GameObject.GetComponent<ShapeRenderer>() is { } bar) bar.Enabled = (segments & (1 << i)) != 0;
        }
    }
}
