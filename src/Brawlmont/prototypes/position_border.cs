using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Holds its rigid body to its place across (x), or lets it go again.</summary>
public class position_border : Component
{
    public PhysicsBody? body;

    protected override void OnStart() => body = GetComponent<PhysicsBody>();

    public void freezePosition()
    {
        if (body is not null) body.Freeze = BodyFreeze.PositionX;
    }

    public void unfreezePosition()
    {
        if (body is not null) body.Freeze = BodyFreeze.None;
    }
}
