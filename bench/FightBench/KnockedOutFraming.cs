using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Bench;

/// <summary>
/// Whether a player sees the knock-outs: every knocked-out boxer still in the ring (an opponent until it
/// vanishes, the hero until its window opens), from a second after its fall, must have its head and chest
/// inside the window's picture and under no button of the heads-up display, as <see cref="HeroFraming"/> asks
/// of the standing pair.
/// </summary>
internal sealed class KnockedOutFraming
{
    /// <summary>How long after its knock-out a boxer is first sampled: it has landed by then.</summary>
    public const double Landed = 1.0;

    private readonly Dictionary<Character_movement, double> _downSince = [];
    private readonly Tally _opponents = new();
    private readonly Tally _hero = new();

    public void Sample()
    {
        if (Camera.Main is not { } camera || ObjectPooler.SharedInstance is not { } hub) return;
        var now = Time.GameTime;
        foreach (var boxer in Objects.FindComponents<Character_movement>())
        {
            if (!boxer.dead || !boxer.GameObject.ActiveInHierarchy)
            {
                _downSince.Remove(boxer);
                continue;
            }
            if (!_downSince.TryGetValue(boxer, out var since)) _downSince[boxer] = since = now;
            if (now - since < Landed || hub.popUpWindowsActive) continue;
            var tally = boxer.IsHero ? _hero : boxer.IsOpponent ? _opponents : null;
            tally?.Add(HeroFraming.Framed(camera, boxer, HeroFraming.ButtonsOnScreen()));
        }
    }

    public string Report() => $"knocked-out boxers framed: opponents {_opponents}, hero {_hero}";

    private sealed class Tally
    {
        private int _samples;
        private int _framed;

        public void Add(bool framed)
        {
            _samples++;
            if (framed) _framed++;
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{100.0 * _framed / Math.Max(1, _samples):0.0} % of {_samples} samples");
    }
}
