using System.Globalization;

namespace Brawlmont.Bench;

/// <summary>
/// Where the simulated time goes, sampled with the framing: a regular fight, a boss fight, a window open,
/// the hero down, no opponent standing. The knock-outs per minute follow the regular fights' share, so a
/// long boss fight of a hero who never buys moves them more than anything in the regular fights does.
/// </summary>
internal sealed class FightTimeShares
{
    private readonly Dictionary<string, int> _samples = [];
    private int _total;

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { } hub) return;
        var opponent = FightingController.Hero()?.opponent?.GetComponent<Character_movement>();
        var state = hub.popUpWindowsActive ? "window"
            : hub.hero?.GetComponent<Character_movement>() is { dead: true } ? "hero down"
            : hub.bossIsActive ? "boss fight"
            : opponent is not { dead: false } ? "no opponent standing"
            : "regular fight";
        _samples[state] = _samples.GetValueOrDefault(state) + 1;
        _total++;
    }

    public string Report() => "time: " + string.Join(", ", _samples.OrderByDescending(pair => pair.Value)
        .Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key} {100.0 * pair.Value / Math.Max(1, _total):0} %")));
}
