namespace Brawlmont.Engine.Hosting;

/// <summary>
/// When a desktop window counts as the application in the background: while minimised, or while it lacks the
/// focus it once had. A window that never had the focus (a display with no window manager gives none) stays in
/// the foreground, so it is never frozen from the start.
/// </summary>
public sealed class BackgroundWatch
{
    private bool _hadFocus;

    public bool InBackground { get; private set; }

    /// <returns>True when the application has just gone to the background, false when it has just come back, null for no change.</returns>
    public bool? Update(bool focused, bool minimised)
    {
        if (focused) _hadFocus = true;
        bool away = minimised || (_hadFocus && !focused);
        if (away == InBackground) return null;
        InBackground = away;
        return away;
    }
}
