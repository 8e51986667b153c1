using System.Diagnostics;
using System.Numerics;
using Brawlmont.Engine;
using Raylib_cs;

namespace Brawlmont.Desktop.Platform;

/// <summary>
/// Reports the mouse as the primary pointer and the keyboard's keys to the runtime, once per frame. Between
/// frames the backend is polled often, and every poll's edges are kept with where they happened: Raylib
/// only compares one poll with the one before, so a click shorter than a frame would otherwise be lost and
/// a release read where the pointer went afterwards. Where the X server's raw button events are at hand, the
/// left button's edges are theirs: read as they come, they hold every click where it was, however long a slow
/// frame kept the polls apart.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    private const double PollInterval = 0.001;

    private readonly List<PointerEdge> _pointer = [];
    private readonly List<(Key Key, bool Down)> _keys = [];
    private readonly List<char> _typed = [];
    private float _wheel;
    private Vector2 _heldAt;
    private readonly RawButtons? _raw = RawButtons.TryOpen();
    private readonly List<(bool Down, Vector2 Screen)> _rawEdges = [];
    // The raw events' left button: down after a press over the window, until its release.
    private bool _rawHeld;
    private readonly List<KeyboardKey> _queuedPresses = [];

    /// <summary>
    /// Whether any poll saw the window's close request. Raylib keeps the request for one poll only, and the frame
    /// polls many times, so asking Raylib once a frame would miss it.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Keeps what the last poll of the backend saw (a frame polls a few times; <see cref="WaitCollecting"/> more often).</summary>
    public void Collect()
    {
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        var position = Raylib.GetMousePosition();
        if (_raw is not null) TakeRawEdges(_raw);
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pointer.Add(new PointerEdge(true, position));
            // A poll holds only the pointer's last place: a release followed at once by a move would be read where
            // the pointer went. Where it was while still held, one poll earlier, is where the finger came up.
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _pointer.Add(new PointerEdge(false, _heldAt));
        }
        _heldAt = position;
        DrainQueuedPresses();
        foreach (var (key, raylibKey) in Keys)
        {
            bool keyPressed = Raylib.IsKeyPressed(raylibKey);
            bool keyReleased = Raylib.IsKeyReleased(raylibKey);
            if (keyPressed) _keys.Add((key, true));
            if (keyReleased) _keys.Add((key, false));
            // A key pressed and released inside one poll leaves its state as it was; the backend's queue of presses still has it.
            if (!keyPressed && !keyReleased && _queuedPresses.Contains(raylibKey) && !Raylib.IsKeyDown(raylibKey))
            {
                _keys.Add((key, true));
                _keys.Add((key, false));
            }
        }
        _wheel += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) _typed.Add((char)c);
        }
    }

    // Raylib queues every key that went down during the last poll, whatever its state is now.
    private void DrainQueuedPresses()
    {
        _queuedPresses.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            _queuedPresses.Add(key);
    }

    // Raw events come from the whole screen: a press counts when it is over this window, and its release wherever it comes.
    private void TakeRawEdges(RawButtons raw)
    {
        _rawEdges.Clear();
        raw.Drain(_rawEdges);
        if (_rawEdges.Count == 0) return;
        var window = Raylib.GetWindowPosition();
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var (down, screen) in _rawEdges)
        {
            var at = screen - window;
            if (down == _rawHeld || (down && (at.X < 0 || at.Y < 0 || at.X >= size.X || at.Y >= size.Y))) continue;
            _rawHeld = down;
            _pointer.Add(new PointerEdge(down, at));
        }
    }

    /// <summary>Polls the backend now; a slow frame calls this between its parts, so a short click falls between two polls.</summary>
    public void PollNow()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Spends <paramref name="seconds"/> polling the backend about once a millisecond.</summary>
    public void WaitCollecting(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.WaitTime(Math.Min(PollInterval, seconds - clock.Elapsed.TotalSeconds));
            PollNow();
        }
    }

    /// <summary>Hands the frame everything collected since the last one, in order, then the state now.</summary>
    public void Read(InputState input)
    {
        foreach (var (key, down) in _keys) input.SetKey(key, down);
        foreach (var (key, raylibKey) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        foreach (var edge in _pointer) input.SetPointer(edge.Position, edge.Down);
        input.SetPointer(Raylib.GetMousePosition(), _raw is null ? Raylib.IsMouseButtonDown(MouseButton.Left) : _rawHeld);
        input.Scroll(_wheel);
        foreach (var c in _typed) input.Type(c);
        _pointer.Clear();
        _keys.Clear();
        _typed.Clear();
        _wheel = 0f;
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) table.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        table.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return [.. table];
    }
}
