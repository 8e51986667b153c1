using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Stars circling a stunned boxer's head.</summary>
public class StunnedStars : Component
{
    protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0f, -200f * Time.Delta, 0f));
}
