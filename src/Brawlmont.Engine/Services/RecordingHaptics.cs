namespace Brawlmont.Engine.Services;

/// <summary>Haptics that only remember what was asked while they are on (headless runs and tests; a desktop has nothing to vibrate).</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticImpact> _impacts = [];

    public IReadOnlyList<HapticImpact> Impacts => _impacts;

    public bool Enabled { get; set; } = true;

    public void Impact(HapticImpact strength)
    {
        if (!Enabled) return;
        // Bounded so a long run does not grow it without end.
        if (_impacts.Count < 1024) _impacts.Add(strength);
    }
}
