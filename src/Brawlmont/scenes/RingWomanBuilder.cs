using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A woman of the ring: a boxer's rig dressed as a ring presenter, who only stands, turns and walks off, never fights.</summary>
public static class RingWomanBuilder
{
    public const string Look = "Lucky";

    public static GameObject Build(string name, Vector3 position, float yaw, PresenterLookBuilder.Prop prop)
    {
        var looks = BoxerLooks.Load();
        var woman = BoxerBuilder.Build(name, looks, BoxerTuning.Load(), isHero: false, position, yaw);
        woman.GetComponent<changeHeroes>()?.changeHero(Look, false);
        PresenterLookBuilder.Dress(woman.Transform, Look, looks, prop);
        var boxer = woman.GetComponent<Character_movement>()!;
        // She only stands, turns and walks off: the fighting controller stays out of it.
        boxer.Enabled = false;
        var rig = woman.AddComponent<Character_movement_woman>();
        rig.chestBody = boxer.chestBody;
        rig.pelvisBody = boxer.pelvisBody;
        rig.legs = boxer.legs;
        rig.chestUpright = boxer.chestUpright;
        rig.maintainHeight = boxer.maintainHeight;
        rig.maintainHeightStanding = boxer.maintainHeightStanding;
        rig.otherMaintainHeight = boxer.otherMaintainHeight;
        rig.afterDeadMaintainHeight = boxer.afterDeadMaintainHeight;
        rig.otherUprights = boxer.otherUprights;
        rig.butLeft = boxer.butLeft;
        rig.butRight = boxer.butRight;
        rig.faceDirection = boxer.faceDirection;
        rig.fightHand = boxer.fightHand;
        return woman;
    }
}
