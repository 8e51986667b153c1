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
    void Impact(HapticImpact strength);
}
