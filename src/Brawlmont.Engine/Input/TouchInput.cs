using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Engine;

/// <summary>
/// Turns the primary pointer into finger events and interface presses, once per frame before the
/// physics steps. Every listener hears every event: none consumes a touch. A press that goes down and up
/// on the same interactable button clicks it; a drag on a scroll view scrolls it and cancels the press.
/// </summary>
public sealed class TouchInput
{
    /// <summary>Screen pixels a finger must travel between down and up to count as a swipe.</summary>
    public const float SwipeDistance = 40f;

    private const float DragStartDistance = 12f;

    private Button? _pressedButton;
    private ScrollView? _scroll;
    private bool _dragging;
    private Vector2 _start;
    private bool _startOverInterface;

    // Windows listen for taps while they are open: in lists, coming and going copies nothing.
    private readonly ListenerList<Action<Finger>> _fingerDown = new();
    private readonly ListenerList<Action<Finger>> _fingerUp = new();
    private readonly ListenerList<Action<Finger>> _swipe = new();

    public event Action<Finger>? FingerDown
    {
        add => _fingerDown.Add(value);
        remove => _fingerDown.Remove(value);
    }

    public event Action<Finger>? FingerUp
    {
        add => _fingerUp.Add(value);
        remove => _fingerUp.Remove(value);
    }

    public event Action<Finger>? Swipe
    {
        add => _swipe.Add(value);
        remove => _swipe.Remove(value);
    }

    /// <summary>
    /// Told one line for each press and release: what it went down on and whether it clicked, so that a click the
    /// player made can be told from one the game took (the developer's tap trace). None by default.
    /// </summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Whether this frame's presses and releases are being handed out now: what happens now answers the player's touch.</summary>
    public bool IsDispatching { get; private set; }

    /// <summary>Whether the pointer is over a touch-catching part of the interface now.</summary>
    public bool IsPointerOverInterface(InputState input) => InterfaceRaycaster.Raycast(input.PointerPosition) is not null;

    internal void Dispatch(InputState input)
    {
        IsDispatching = true;
        try
        {
            // Each edge where it happened: a release is judged at its own point, not where the pointer went next.
            foreach (var edge in input.PointerEdges)
            {
                if (edge.Down) Down(edge.Position);
                else Up(edge.Position);
            }
            if (input.PointerHeld && !input.PointerPressed) Hold(input.PointerPosition);
        }
        finally
        {
            IsDispatching = false;
        }
    }

    private void Down(Vector2 position)
    {
        var hit = InterfaceRaycaster.Raycast(position);
        _start = position;
        _startOverInterface = hit is not null;
        _dragging = false;
        _pressedButton = hit?.GetComponentInParent<Button>() is { IsInteractable: true } button ? button : null;
        _scroll = hit?.GetComponentInParent<ScrollView>();
        if (_scroll is not null) _scroll.Velocity = Vector2.Zero;
        _pressedButton?.Press();
        Trace?.Invoke($"frame {Time.FrameCount}: down at {position.X:0},{position.Y:0} {Describe(hit, _pressedButton)}");
        Tell(_fingerDown, new Finger(position, position, _startOverInterface));
    }

    private void Hold(Vector2 position)
    {
        if (_scroll is null || !Objects.IsLive(_scroll)) return;
        var canvas = _scroll.GetComponentInParent<Canvas>();
        if (canvas is null) return;
        float y = InterfaceSpace.ScreenToCanvas(canvas, position).Y;
        if (!_dragging && Vector2.Distance(position, _start) >= DragStartDistance)
        {
            _dragging = true;
            _scroll.BeginDrag(y);
            if (_pressedButton is not null) Trace?.Invoke($"frame {Time.FrameCount}: drag at {position.X:0},{position.Y:0} cancels the press on {PathOf(_pressedButton.GameObject)}");
            CancelPress();
        }
        else if (_dragging) _scroll.Drag(y);
    }

    private void Up(Vector2 position)
    {
        var finger = new Finger(position, _start, _startOverInterface);
        if (_dragging && _scroll is not null) _scroll.EndDrag();
        var pressed = _pressedButton;
        CancelPress();
        _scroll = null;
        bool live = pressed is not null && Objects.IsLive(pressed) && pressed.IsActiveAndEnabled && pressed.IsInteractable;
        var under = live || Trace is not null ? InterfaceRaycaster.Raycast(position) : null;
        bool clicks = live && under?.GetComponentInParent<Button>() == pressed;
        Trace?.Invoke($"frame {Time.FrameCount}: up at {position.X:0},{position.Y:0} " + (pressed is null ? Describe(under, null)
            : clicks ? $"clicks {PathOf(pressed.GameObject)}" : $"does not click {PathOf(pressed.GameObject)}, " + (live ? "released " + Describe(under, null) : "no longer interactable")));
        if (clicks) pressed!.Click();
        Tell(_fingerUp, finger);
        if (finger.SwipeDelta.Length() >= SwipeDistance) Tell(_swipe, finger);
    }

    private static string Describe(Image? hit, Button? pressed) =>
        pressed is not null ? $"on {PathOf(pressed.GameObject)}"
        : hit is null ? "over the scene"
        : hit.GetComponentInParent<Button>() is { } refused ? $"on {PathOf(refused.GameObject)} (not interactable)"
        : $"on {PathOf(hit.GameObject)}";

    private static string PathOf(GameObject node) => node.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{node.Name}" : node.Name;

    private void CancelPress()
    {
        if (_pressedButton is not null) _pressedButton.IsPressed = false;
        _pressedButton = null;
    }

    private static void Tell(ListenerList<Action<Finger>> listeners, Finger finger)
    {
        using var now = listeners.Now();
        for (var i = 0; i < now.Count; i++) now[i](finger);
    }
}
