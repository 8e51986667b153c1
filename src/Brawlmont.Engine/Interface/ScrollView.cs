using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// A vertical list: the content rectangle (anchored at the viewport's top) moves under the viewport as
/// the finger drags it, then glides on with its velocity, slowing down. Position 1 shows the top, 0 the bottom.
/// </summary>
public sealed class ScrollView : Component
{
    public UiRect? Viewport { get; set; }
    public UiRect? Content { get; set; }

    /// <summary>Velocity in canvas units per second, upward positive.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Share of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }

    private float _lastDragY;

    /// <summary>The view's rectangle: the viewport, or the scroll view's own rectangle without one.</summary>
    public UiRect? View => Viewport ?? GetComponent<UiRect>();

    /// <summary>How far the content can move: its height less the view's, never below 0.</summary>
    public float ScrollableHeight => Content is null || View is null ? 0f : MathF.Max(0f, Content.Size.Y - View.Size.Y);

    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollableHeight;
            return range <= 0f || Content is null ? 1f : 1f - Math.Clamp(Content.AnchoredPosition.Y / range, 0f, 1f);
        }
        set
        {
            if (Content is null) return;
            float range = ScrollableHeight;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, (1f - Math.Clamp(value, 0f, 1f)) * range);
        }
    }

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The wheel scrolls the view the pointer is over; turning it away from the player shows what is above.</summary>
    protected internal override void OnUpdate()
    {
        var notches = Input.WheelDelta;
        if (notches == 0f || Content is null || IsDragging) return;
        if (InterfaceRaycaster.Raycast(Input.PointerPosition)?.GetComponentInParent<ScrollView>() != this) return;
        Velocity = Vector2.Zero;
        MoveBy(-notches * WheelStep);
    }

    internal void BeginDrag(float canvasY)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        _lastDragY = canvasY;
    }

    internal void Drag(float canvasY)
    {
        if (Content is null) return;
        float delta = canvasY - _lastDragY;
        _lastDragY = canvasY;
        MoveBy(delta);
        float dt = Time.UnscaledDelta;
        if (dt > 0f) Velocity = new Vector2(0f, delta / dt);
    }

    internal void EndDrag() => IsDragging = false;

    protected internal override void OnLateUpdate()
    {
        if (IsDragging || Content is null || Velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDelta;
        MoveBy(Velocity.Y * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity.Y) < 1f) Velocity = Vector2.Zero;
    }

    private void MoveBy(float delta)
    {
        var content = Content!;
        float y = Math.Clamp(content.AnchoredPosition.Y + delta, 0f, ScrollableHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }
}
