namespace Brawlmont;

/// <summary>What a ragdoll body is, for dressing it.</summary>
public enum PartKind
{
    Head,
    Chest,
    Pelvis,
    Shoulder,
    Arm,
    Forearm,
    Glove,
    Thigh,
    Shin,
    Foot,
}
