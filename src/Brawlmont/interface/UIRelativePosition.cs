/*
 * Recomputes the rectangle's canvas position at each update, so it follows a moving target and
 * overwrites a position set elsewhere.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Keeps its rectangle at an offset from another element.</summary>
public class UIRelativePosition : Component
{
    public UiRect? rectRelativeTo;
    public UiRect? localRect;
    public float xPosOffset, yPosOffset;

    protected override void OnStart() => localRect = GetComponent<UiRect>();

    protected override void OnUpdate()
    {
        if (localRect is null || rectRelativeTo is null) return;
        // A target at (100, 40) with offsets 10 and -5 gives (110, 35).
        localRect.CanvasPosition = rectRelativeTo.CanvasPosition + new Vector2(xPosOffset, yPosOffset);
    }
}
