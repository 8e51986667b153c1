namespace Brawlmont.Engine.Tweening;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopMode
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards, so even loop counts end where they began.</summary>
    Yoyo,
}
