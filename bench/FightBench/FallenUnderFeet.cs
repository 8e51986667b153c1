using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Bench;

/// <summary>
/// Whether a knocked-out opponent lies under the next one's feet: from half a second after the next opponent
/// comes in until the fallen one vanishes, with no window open, the share of samples in which a body of the
/// fallen lies within 0.3 m (along the floor) of one of the newcomer's feet, and the nearest such distance's median.
/// </summary>
internal sealed class FallenUnderFeet
{
    public const double Settled = 0.5;
    public const float Near = 0.3f;

    private readonly Dictionary<Character_movement, double> _inSince = [];
    private readonly List<float> _nearest = [];
    private int _under;

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { } hub) return;
        var now = Time.GameTime;
        var newcomer = FightingController.Hero()?.opponent?.GetComponent<Character_movement>();
        foreach (var boxer in _inSince.Keys.Where(b => b != newcomer).ToList()) _inSince.Remove(boxer);
        if (newcomer is not { dead: false, IsOpponent: true } || !newcomer.GameObject.ActiveInHierarchy) return;
        if (!_inSince.TryGetValue(newcomer, out var since)) _inSince[newcomer] = since = now;
        if (now - since < Settled || hub.popUpWindowsActive) return;
        foreach (var fallen in Objects.FindComponents<Character_movement>())
        {
            if (fallen == newcomer || !fallen.dead || !fallen.IsOpponent || !fallen.GameObject.ActiveInHierarchy) continue;
            var nearest = float.MaxValue;
            foreach (var body in fallen.GetComponentsInChildren<PhysicsBody>())
            {
                foreach (var foot in newcomer.feetBodies)
                {
                    var apart = body.Transform.Position - foot.Transform.Position;
                    nearest = Math.Min(nearest, MathF.Sqrt(apart.X * apart.X + apart.Z * apart.Z));
                }
            }
            _nearest.Add(nearest);
            if (nearest < Near) _under++;
        }
    }

    public string Report()
    {
        _nearest.Sort();
        var median = _nearest.Count == 0 ? 0f : _nearest[_nearest.Count / 2];
        return string.Create(CultureInfo.InvariantCulture,
            $"a knocked-out opponent within {Near} m of the next one's foot: {100.0 * _under / Math.Max(1, _nearest.Count):0.0} % of {_nearest.Count} samples (nearest median {median:0.00} m)");
    }
}
