using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Tests.combat;

public class KnockedOutFramingTests
{
    /// <summary>
    /// A knocked-out boxer lies where the player sees it: from a second after the fall until it vanishes (an
    /// opponent) or its window opens (the hero), its head and chest stay inside the picture and between the
    /// columns of buttons down its sides. The last punch alone threw opponents off the ring's right side; the
    /// extra throw is about a critical's, the hardest a fall gets.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 40f)]
    [InlineData(true, 40f)]
    public void AKnockedOutBoxer_LiesInsideThePicturesClearMiddle(bool hero, float throwOut)
    {
        var (world, opponent) = FightSave.EndlessFight(5);
        var fallen = hero ? FightSave.Hero : opponent;
        if (hero) fallen.turnOff();
        else
        {
            opponent.hitCounter = new BigValue(1f);
            world.Host.RunUntil(() => opponent.dead, 10, "the knock-out punch");
        }
        // Away from the other boxer: the hero falls to the left, an opponent to the right.
        fallen.chestBody!.AddForce(new Vector3(hero ? -throwOut : throwOut, throwOut / 4f, 0f), PushMode.Impulse);
        world.Host.RunSeconds(1);

        var lying = hero ? Character_movement.KnockDownWindowDelay - 1f : Character_movement.VanishDelay - 1.2f;
        for (var t = 0f; t < lying; t += 0.1f)
        {
            foreach (var part in new[] { fallen.head!, fallen.chestBody! }) AssertInTheClearMiddle(part, t);
            world.Host.RunSeconds(0.1);
        }
    }

    /// <summary>The part shows inside the picture, between its side columns of buttons.</summary>
    private static void AssertInTheClearMiddle(PhysicsBody part, float t)
    {
        var camera = Camera.Main!;
        var canvas = FightSave.Ui.UICanvas!;
        var point = InterfaceSpace.WorldToCanvas(camera, canvas, part.Transform.Position);
        Assert.True(point is not null, $"the {part.Name} is behind the camera");
        var (min, max) = FightMiddle.Across(canvas);
        Assert.True(point!.Value.X >= min && point.Value.X <= max, $"{t:0.0} s in, the {part.Name} lies at {point.Value.X:0} across, outside the middle {min:0}..{max:0}");
        Assert.True(point.Value.Y >= 0f && point.Value.Y <= canvas.Size.Y, $"{t:0.0} s in, the {part.Name} lies at {point.Value.Y:0} up, outside the picture");
    }
}
