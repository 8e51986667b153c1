using Brawlmont.Engine;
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
    /// extra throw is about a critical's, the hardest a fall gets. A wide window's middle reaches past the ropes,
    /// and there an opponent thrown into the back of the ring fell out over them, under the buttons on the right.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 540)]
    [InlineData(false, 40f, 540)]
    [InlineData(true, 40f, 540)]
    [InlineData(false, 80f, 900)]
    public void AKnockedOutBoxer_LiesInsideThePicturesClearMiddle(bool hero, float throwOut, int width)
    {
        var (world, opponent) = FightSave.EndlessFight(5, new Vector2(width, 960));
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

    /// <summary>
    /// A knocked-out opponent lies in the back of the ring, behind the fight line: the next one steps in 0.65 s
    /// later and fights in front of it, so from half a second after his entrance until the fallen one vanishes no
    /// body of it lies within 0.3 m (along the floor) of his feet, and its chest lies behind them. The throws are
    /// the last punch's own, one towards the camera (through the fight line) and one to the right, where he fights.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -40f)]
    [InlineData(40f, 0f)]
    public void AKnockedOutOpponent_LiesBehindTheFightLine_ClearOfTheNextOnesFeet(float throwAcross, float throwDeep)
    {
        var (world, fallen) = FightSave.EndlessFight(5);
        fallen.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => fallen.dead, 10, "the knock-out punch");
        var knockedOutAt = Time.GameTime;
        fallen.chestBody!.AddForce(new Vector3(throwAcross, 10f, throwDeep), PushMode.Impulse);
        world.Host.RunUntil(() => FightSave.HeroFight.opponent?.GetComponent<Character_movement>() is { dead: false } next && next != fallen, 2, "the next opponent");
        var newcomer = FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!;
        world.Host.RunSeconds(0.5);

        var bodies = fallen.GetComponentsInChildren<PhysicsBody>();
        while (Time.GameTime - knockedOutAt < Character_movement.VanishDelay - 0.1)
        {
            foreach (var foot in newcomer.feetBodies)
            {
                var at = foot.Transform.Position;
                var nearest = bodies.Min(b => new Vector2(b.Transform.Position.X - at.X, b.Transform.Position.Z - at.Z).Length());
                Assert.True(nearest >= 0.3f, $"{Time.GameTime - knockedOutAt:0.0} s after the knock-out, the fallen opponent lies {nearest:0.00} m from the next one's {foot.Name}");
                Assert.True(fallen.chestBody.Transform.Position.Z > at.Z, $"{Time.GameTime - knockedOutAt:0.0} s after the knock-out, the fallen chest lies at depth {fallen.chestBody.Transform.Position.Z:0.00}, before the next one's {foot.Name} at {at.Z:0.00}");
            }
            world.Host.RunSeconds(0.1);
        }
    }

    /// <summary>
    /// In the window's own picture a knocked-out opponent lies beside the fighters, not between their legs: the
    /// camera stands low, so the back of the ring shows only a little above their feet, and a body lying behind them
    /// read as lying among their legs. From half a second after the next one's entrance until the fallen one vanishes,
    /// the fallen body's screen box keeps clear of the screen boxes of both fighters' legs (a few frames of a kick or a
    /// lunge may brush it). The throws are the last punch's own, a hard one to the right and one back to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 540)]
    [InlineData(40f, 540)]
    [InlineData(-30f, 540)]
    [InlineData(0f, 900)]
    public void AKnockedOutOpponent_LiesBesideTheFightersLegsOnScreen(float throwAcross, int width)
    {
        var (world, fallen) = FightSave.EndlessFight(5, new Vector2(width, 960));
        fallen.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => fallen.dead, 10, "the knock-out punch");
        var knockedOutAt = Time.GameTime;
        fallen.chestBody!.AddForce(new Vector3(throwAcross, 10f, 0f), PushMode.Impulse);
        world.Host.RunUntil(() => FightSave.HeroFight.opponent?.GetComponent<Character_movement>() is { dead: false } next && next != fallen, 2, "the next opponent");
        var newcomer = FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!;
        world.Host.RunSeconds(0.5);

        var (samples, brushed) = (0, 0);
        while (Time.GameTime - knockedOutAt < Character_movement.VanishDelay - 0.1)
        {
            var lying = ScreenBox.Of(fallen.GetComponentsInChildren<PhysicsBody>());
            foreach (var standing in new[] { FightSave.Hero, newcomer })
            {
                var legs = ScreenBox.Of(standing.GetComponentsInChildren<PhysicsBody>().Where(b => b.Name.StartsWith("Noodle Leg", StringComparison.Ordinal)));
                var covered = lying.Overlap(legs) / lying.Area;
                Assert.True(covered < 0.1f, $"{Time.GameTime - knockedOutAt:0.0} s after the knock-out, {standing.Name}'s legs cover {100 * covered:0} % of the fallen body on screen");
                if (covered > 0f) brushed++;
            }
            samples++;
            world.Host.RunSeconds(0.1);
        }
        Assert.True(brushed * 5 <= samples, $"the fighters' legs brush the fallen body on screen in {brushed} of {samples} samples");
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

    /// <summary>The screen pixels a set of bodies covers: each body is a unit shape scaled and turned as it is.</summary>
    private readonly record struct ScreenBox(float MinX, float MinY, float MaxX, float MaxY)
    {
        public float Area => Math.Max(0f, MaxX - MinX) * Math.Max(0f, MaxY - MinY);

        public float Overlap(ScreenBox other) =>
            Math.Max(0f, Math.Min(MaxX, other.MaxX) - Math.Max(MinX, other.MinX)) * Math.Max(0f, Math.Min(MaxY, other.MaxY) - Math.Max(MinY, other.MinY));

        public static ScreenBox Of(IEnumerable<PhysicsBody> bodies)
        {
            var box = new ScreenBox(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var body in bodies)
            {
                for (var corner = 0; corner < 8; corner++)
                {
                    var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                    var point = Camera.Main!.WorldToScreenPoint(body.Transform.TransformPoint(local));
                    box = new ScreenBox(Math.Min(box.MinX, point.X), Math.Min(box.MinY, point.Y), Math.Max(box.MaxX, point.X), Math.Max(box.MaxY, point.Y));
                }
            }
            return box;
        }
    }
}
