namespace Brawlmont;

/// <summary>An animated special move: the animation the boxer's rigged copy plays and when its fists start to count.</summary>
public class SpecialMoveDescriptor
{
    public string animationName = "";

    /// <summary>Seconds into the animation at which the copy's hit colliders switch on.</summary>
    public float colliderEnabledAtSecond;

    /// <summary>Vertical offset of the rigged copy.</summary>
    public float yOffset;

    /// <summary>Seconds the animated move lasts.</summary>
    public float animDuration;
}
