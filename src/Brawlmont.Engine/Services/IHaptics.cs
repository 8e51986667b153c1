namespace Brawlmont.Engine.Services;

public enum HapticImpact
{
    Light,
    Medium,
    Heavy,
}

/// <summary>A short vibration of the device in the player's hand; a machine without one ignores it.</summary>
public interface IHaptics
{
    /// <summary>The player's vibration setting; while it is off impacts do nothing. On until set.</summary>
    bool Enabled { get; set; }

    void Impact(HapticImpact strength);
}
