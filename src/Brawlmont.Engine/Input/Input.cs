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
    public static float WheelDelta => State.WheelDelta;
    public static bool BackPressed => State.BackPressed;

    /// <summary>
    /// The back key went down this frame and the asking component was switched on in an earlier frame
    /// (pass the frame count it noted when enabled): a window opened by a press does not take that same press.
    /// </summary>
    public static bool BackPressedSince(long enabledFrame) => State.BackPressed && Time.FrameCount > enabledFrame;

    /// <summary>Keys typed into an open text field do not reach the game; the back key stays the back key.</summary>
    private static bool KeysAreTheGames => State.KeyboardTakenThrough < Time.FrameCount;

    public static bool IsKeyHeld(Key key) => KeysAreTheGames && State.IsKeyHeld(key);
    public static bool IsKeyPressed(Key key) => KeysAreTheGames && State.IsKeyPressed(key);
}
