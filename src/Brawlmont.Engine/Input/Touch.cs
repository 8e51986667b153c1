namespace Brawlmont.Engine;

/// <summary>The current runtime's finger events, for game code.</summary>
public static class Touch
{
    private static TouchInput Events => Runtime.Current.Touches;

    public static event Action<Finger>? FingerDown
    {
        add => Events.FingerDown += value;
        remove => Events.FingerDown -= value;
    }

    public static event Action<Finger>? FingerUp
    {
        add => Events.FingerUp += value;
        remove => Events.FingerUp -= value;
    }

    public static event Action<Finger>? Swipe
    {
        add => Events.Swipe += value;
        remove => Events.Swipe -= value;
    }

    /// <summary>Whether the player's presses and releases are being handed out now (a window opening now is one he tapped for).</summary>
    public static bool IsDispatching => Events.IsDispatching;

    public static bool IsPointerOverInterface => Events.IsPointerOverInterface(Runtime.Current.Input);
}
