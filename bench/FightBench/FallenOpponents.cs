using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Bench;

/// <summary>
/// Where a knocked-out opponent lies while the next one fights, from half a second after the next one comes in
/// until the fallen one vanishes, with no window open:
/// - on the floor: the share of samples in which a body of the fallen lies within 0.3 m (along the floor) of one of
///   the newcomer's feet, and the nearest such distance's median;
/// - in the window's own picture: the share of samples in which the fallen body's screen box (all its bodies' boxes,
///   projected) overlaps the screen box of either fighter's legs (thighs, shins and feet), and the median share of
///   the fallen box they cover. The camera stands low: a body lying behind the fighters shows among their legs.
/// </summary>
internal sealed class FallenOpponents
{
    public const double Settled = 0.5;
    public const float Near = 0.3f;

    private readonly Dictionary<Character_movement, double> _inSince = [];
    private readonly List<float> _nearest = [];
    private readonly List<float> _covered = [];
    private int _under;
    private int _overLegs;

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { } hub || Camera.Main is not { } camera) return;
        var now = Time.GameTime;
        var hero = hub.hero?.GetComponent<Character_movement>();
        var newcomer = FightingController.Hero()?.opponent?.GetComponent<Character_movement>();
        foreach (var boxer in _inSince.Keys.Where(b => b != newcomer).ToList()) _inSince.Remove(boxer);
        if (hero is null || newcomer is not { dead: false, IsOpponent: true } || !newcomer.GameObject.ActiveInHierarchy) return;
        if (!_inSince.TryGetValue(newcomer, out var since)) _inSince[newcomer] = since = now;
        if (now - since < Settled || hub.popUpWindowsActive) return;
        Box[] legs = [LegsBox(camera, hero), LegsBox(camera, newcomer)];
        foreach (var fallen in Objects.FindComponents<Character_movement>())
        {
            if (fallen == newcomer || !fallen.dead || !fallen.IsOpponent || !fallen.GameObject.ActiveInHierarchy) continue;
            var nearest = float.MaxValue;
            var box = Box.Empty;
            foreach (var body in fallen.GetComponentsInChildren<PhysicsBody>())
            {
                box = box.Union(OnScreen(camera, body));
                foreach (var foot in newcomer.feetBodies)
                {
                    var apart = body.Transform.Position - foot.Transform.Position;
                    nearest = Math.Min(nearest, MathF.Sqrt(apart.X * apart.X + apart.Z * apart.Z));
                }
            }
            _nearest.Add(nearest);
            if (nearest < Near) _under++;
            _covered.Add(Math.Min(1f, legs.Sum(leg => box.Intersect(leg).Area) / Math.Max(1f, box.Area)));
            if (legs.Any(leg => box.Intersect(leg).Area > 0f)) _overLegs++;
        }
    }

    private static Box LegsBox(Camera camera, Character_movement boxer)
    {
        var box = Box.Empty;
        foreach (var body in boxer.GetComponentsInChildren<PhysicsBody>())
            if (body.GameObject.Name.StartsWith("Noodle Leg", StringComparison.Ordinal)) box = box.Union(OnScreen(camera, body));
        return box;
    }

    /// <summary>The screen box of a body's unit shape, scaled and turned as the body is.</summary>
    private static Box OnScreen(Camera camera, PhysicsBody body)
    {
        var box = Box.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var point = camera.WorldToScreenPoint(body.Transform.TransformPoint(local));
            if (point.Z > 0f) box = box.Union(new Box(point.X, point.Y, point.X, point.Y));
        }
        return box;
    }

    public IEnumerable<string> Report()
    {
        _nearest.Sort();
        _covered.Sort();
        var samples = Math.Max(1, _nearest.Count);
        yield return string.Create(CultureInfo.InvariantCulture,
            $"a knocked-out opponent within {Near} m of the next one's foot: {100.0 * _under / samples:0.0} % of {_nearest.Count} samples (nearest median {(_nearest.Count == 0 ? 0f : _nearest[_nearest.Count / 2]):0.00} m)");
        yield return string.Create(CultureInfo.InvariantCulture,
            $"a knocked-out opponent's screen box over the fighters' legs: {100.0 * _overLegs / samples:0.0} % of samples (median share covered {100.0 * (_covered.Count == 0 ? 0f : _covered[_covered.Count / 2]):0.0} %)");
    }

    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public static readonly Box Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public float Area => MaxX > MinX && MaxY > MinY ? (MaxX - MinX) * (MaxY - MinY) : 0f;

        public Box Union(Box other) => new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

        public Box Intersect(Box other) => new(Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY), Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY));
    }
}
