using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>
/// The primary finger (the mouse on the desktop) at an event: where it is in screen pixels (origin top
/// left), where it went down, and whether the interface caught it.
/// </summary>
public readonly record struct Finger(Vector2 ScreenPosition, Vector2 StartScreenPosition, bool IsOverInterface)
{
    public Vector2 SwipeDelta => ScreenPosition - StartScreenPosition;
}
