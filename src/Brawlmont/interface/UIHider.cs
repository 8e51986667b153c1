/*
 * Polls UIManager.popup3Dvisible and starts one half-second tween per change: out by the offsets
 * when a window opens, back when it closes. isAtOrigin remembers which side was last asked for.
 * The position to return to is read just before leaving.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Moves its element aside while a window shows a 3D boxer copy, and back afterwards.</summary>
public class UIHider : Component
{
    public float xOffset, yOffset;
    public float _initX, _initY;
    public bool isAtOrigin = true;

    protected override void OnUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        if (UIManager.popup3Dvisible && isAtOrigin)
        {
            var position = rect.CanvasPosition;
            _initX = position.X;
            _initY = position.Y;
            MoveTo(rect, new Vector2(_initX + xOffset, _initY + yOffset));
            // Set as the tween starts, not when it lands, or each frame would start another.
            isAtOrigin = false;
        }
        else if (!UIManager.popup3Dvisible && !isAtOrigin)
        {
            MoveTo(rect, new Vector2(_initX, _initY));
            isAtOrigin = true;
        }
    }

    private static void MoveTo(UiRect rect, Vector2 canvasPoint) =>
        Tweens.To(() => rect.CanvasPosition, p => rect.CanvasPosition = p, canvasPoint, 0.5f).SetTarget(rect);
}
