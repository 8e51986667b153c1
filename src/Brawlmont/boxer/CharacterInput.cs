/*
 * Holds a boxer's buttons for the current and the previous update, so that a press or a release
 * can be told from a button merely held. OnUpdate moves the current flags into the was-flags and
 * reads new ones; the query methods only compare the two sets.
 */
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>One boxer's input flags for this frame, fed by a keyboard reader when its controller number asks for one.</summary>
public class CharacterInput : Component
{
    /// <summary>Controller numbers above this are steered by nothing but the game.</summary>
    public const int HighestReaderId = 4;

    public bool left;
    public bool right;
    public bool up;
    public bool down;
    public bool fire;
    public bool special;
    public bool jump;
    public bool extra;
    public bool wasJump;
    public bool wasFire;
    public bool wasSpecial;
    public bool wasUp;
    public bool wasLeft;
    public bool wasRight;
    public int controllerID;

    protected override void OnUpdate()
    {
        // The copy must come before the clearing below, or the previous state would be lost and a
        // held button would count as a new press on every update.
        wasLeft = left;
        wasRight = right;
        wasFire = fire;
        wasSpecial = special;
        wasJump = jump;
        wasUp = up;
        extra = jump = fire = left = right = up = down = false;
        if (controllerID <= HighestReaderId)
        {
            InputReader.GetInput(controllerID, out up, out down, out left, out right, out fire, out jump, out extra, out special);
        }
    }

    /// <summary>
    /// A fresh press of up counts even while jump is still held, and the other way round.
    /// </summary>
    public bool Jump() => (jump && !wasJump) || (up && !wasUp);
    public bool PressFire() => fire && !wasFire;
    public bool ReleaseFire() => wasFire && !fire;
    public bool HoldFire() => fire;
    public bool PressSpecial() => special && !wasSpecial;
    public bool ReleaseSpecial() => wasSpecial && !special;
    public bool PressLeft() => left && !wasLeft;
    public bool PressRight() => right && !wasRight;
    /// <summary>
    /// Left and right held together cancel out, so neither direction wins.
    /// </summary>
    public bool HoldLeft() => left && !right;
    public bool HoldRight() => right && !left;
    public bool HoldUp() => up && !down;
    public bool HoldDown() => down && !up;
}
