using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>The current runtime's input, for game code.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerPressed => State.PointerPressed;
    public static bool PointerReleased => State.PointerReleased;
    public static bool BackPressed => State.BackPressed;

    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);
    public static bool IsKeyPressed(Key key) => State.IsKeyPressed(key);
}
