/*
 * Polls the keyboard when asked: GetInput clears the flags and passes them to the method for the
 * player's number, which sets those whose keys Held reports. The polling and the key bindings are
 * static and need no instance; the component itself only keeps a single object alive across scene
 * loads.
 */
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Reads the two keyboard players for the boxers' input flags. The desktop has no game pads, so the pad
/// inputs read nothing; keys our keyboard table lacks (comma, full stop) are never held.
/// </summary>
public class InputReader : Component
{
    public static InputReader? instance;

    /// <summary>
    /// Key.None marks an action without a key, so player 2's fire and special stay false until they
    /// are bound.
    /// </summary>
    public static Key keyPlayer1Fire = Key.T;
    public static Key keyPlayer2Fire = Key.None;
    public static Key keyPlayer1Special = Key.Y;
    public static Key keyPlayer2Special = Key.None;
    public static Key keyPlayer2Up = Key.Up;
    public static Key keyPlayer1Up = Key.W;
    public static Key keyPlayer2Down = Key.Down;
    public static Key keyPlayer1Down = Key.S;
    public static Key keyPlayer2Left = Key.Left;
    public static Key keyPlayer1Left = Key.A;
    public static Key keyPlayer2Right = Key.Right;
    public static Key keyPlayer1Right = Key.D;

    protected override void OnSetUp()
    {
        // A later copy removes its whole object and returns before touching instance, so the first
        // live reader stays in place.
        if (instance is not null && Objects.IsLive(instance))
        {
            Objects.Destroy(GameObject);
            return;
        }
        instance = this;
        Objects.KeepAcrossLoads(GameObject);
    }

    public static void GetInput(int controllerNum, out bool up, out bool down, out bool left, out bool right, out bool fire, out bool jump, out bool dash, out bool special)
    {
        // Clearing first matters because the keyboard methods only ever turn flags on. Jump and
        // dash stay false, as neither method sets them, and a number other than 0 or 1 leaves
        // everything false.
        up = down = left = right = fire = jump = dash = special = false;
        if (controllerNum == 0) GetKeyboard1Input(ref up, ref down, ref left, ref right, ref fire, ref jump, ref dash, ref special);
        else if (controllerNum == 1) GetKeyboard2Input(ref up, ref down, ref left, ref right, ref fire, ref jump, ref dash, ref special);
    }

    public static void GetKeyboard1Input(ref bool up, ref bool down, ref bool left, ref bool right, ref bool fire, ref bool jump, ref bool dash, ref bool special)
    {
        // Or-ing keeps a flag that is already true, so a direct caller can merge this with other
        // input but must clear stale flags itself.
        fire |= Held(keyPlayer1Fire);
        special |= Held(keyPlayer1Special);
        up |= Held(keyPlayer1Up);
        down |= Held(keyPlayer1Down);
        left |= Held(keyPlayer1Left);
        right |= Held(keyPlayer1Right);
    }

    public static void GetKeyboard2Input(ref bool up, ref bool down, ref bool left, ref bool right, ref bool fire, ref bool jump, ref bool dash, ref bool special)
    {
        fire |= Held(keyPlayer2Fire);
        special |= Held(keyPlayer2Special);
        up |= Held(keyPlayer2Up);
        down |= Held(keyPlayer2Down);
        left |= Held(keyPlayer2Left);
        right |= Held(keyPlayer2Right);
    }

    public static bool IsBlocked() => false;

    private static bool Held(Key key) => key != Key.None && Input.IsKeyHeld(key);
}
