using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>
/// What the player did this frame, as reported by the host before the frame runs: keys held and
/// pressed, the primary pointer with each of its edges in order, the wheel and typed characters.
/// Screen points are in pixels, origin top left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<char> _typed = [];
    private readonly List<PointerEdge> _pointerEdges = [];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>This frame's presses and releases in the order they happened: a quick click between two frames is both.</summary>
    public IReadOnlyList<PointerEdge> PointerEdges => _pointerEdges;

    /// <summary>Wheel notches turned this frame; positive away from the player (up).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The platform back key (Escape) went down this frame.</summary>
    public bool BackPressed => _pressed.Contains(Key.Escape);

    /// <summary>The last frame whose keys belong to an open text field, not to the game (<see cref="Input"/> reads none then).</summary>
    public long KeyboardTakenThrough { get; private set; } = -1;

    /// <summary>A text field holds the keyboard through that frame.</summary>
    public void TakeKeyboard(long throughFrame) => KeyboardTakenThrough = Math.Max(KeyboardTakenThrough, throughFrame);

    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);
    public bool IsKeyReleased(Key key) => _released.Contains(key);

    public void SetKey(Key key, bool down)
    {
        if (down && _held.Add(key)) _pressed.Add(key);
        else if (!down && _held.Remove(key)) _released.Add(key);
    }

    /// <summary>The pointer is at <paramref name="position"/>, down or not; call once for each edge the platform saw.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down != PointerHeld) _pointerEdges.Add(new PointerEdge(down, position));
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    public void Scroll(float notches) => WheelDelta += notches;

    public void Type(char character) => _typed.Add(character);

    /// <summary>Forgets this frame's edges (presses, releases, typing); held state stays.</summary>
    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        _pointerEdges.Clear();
        WheelDelta = 0f;
        PointerPressed = false;
        PointerReleased = false;
    }
}
