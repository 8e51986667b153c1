/*
 * OnStart places one arm at each side of the view and starts Opening, which sets their width,
 * waits 1.5 seconds, then swings and stretches them for one second through the two curve
 * functions. SetPosition shifts the arms sideways from the place OnStart recorded. Without an arm
 * template the arms stay null, and both Opening and SetPosition skip them.
 */
using System.Collections;
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Two screen-wide arms that swing and stretch in from the top of the free view.</summary>
public class Funnel : Component
{
    public static Funnel? instance;

    /// <summary>Stretch of the arms over the opening, for t in 0..1.</summary>
    public Func<float, float> scaleAnimation = static t => t;

    /// <summary>Swing of the arms over the opening, for t in 0..1.</summary>
    public Func<float, float> rotateAnimaton = static t => t;

    public Template? funnelArm;
    public Vector2 viewSize;
    public Vector2 viewCenter;
    public Vector2 armMainPosition;
    public GameObject?[] arms = new GameObject?[2];

    protected override void OnSetUp() => instance = this;

    protected override void OnStart()
    {
        viewSize = Globals.viewSize;
        viewCenter = Globals.viewCenter;
        if (funnelArm is null) return;
        float y = viewSize.Y * 0.5f + viewCenter.Y * 1.5f;
        arms[0] = MakeArm("funnelArmLeft", new Vector3(-viewSize.X * 0.5f, y, 0f));
        arms[1] = MakeArm("funnelArmRight", new Vector3(viewSize.X * 0.5f, y, 0f));
        var right = arms[1]!.Transform.Position;
        armMainPosition = new Vector2(right.X, right.Y);
        StartRoutine(Opening());
    }

    /// <summary>
    /// Runs the opening again on the arms OnStart made; their positions are not reset.
    /// </summary>
    public void Initialize() => StartRoutine(Opening());

    /// <summary>
    /// Scales the distance from x = 0 by a tenth of the multiplier's change: 1 gives the recorded
    /// place, 2 gives 1.1 times it. Height is kept.
    /// </summary>
    public void SetPosition(float multiplier)
    {
        for (int i = 0; i < arms.Length; i++)
        {
            var arm = arms[i];
            if (arm is null) continue;
            float sign = i == 0 ? -1f : 1f;
            float x = ((multiplier - 1f) * 0.1f + 1f) * armMainPosition.X * sign;
            arm.Transform.Position = new Vector3(x, arm.Transform.Position.Y, 0f);
        }
    }

    private GameObject MakeArm(string name, Vector3 position)
    {
        var arm = funnelArm!.Instantiate(position, Quaternion.Identity);
        arm.Name = name;
        return arm;
    }

    private IEnumerator Opening()
    {
        if (arms[0] is null || arms[1] is null) yield break;
        float s0 = viewSize.X;
        const float duration = 1f;
        var left = arms[0]!.Transform.Position;
        // Taken once from the left arm's direction to the origin; the sign in the loop turns the
        // arms opposite ways.
        float target = Rotations.ToEuler(Utilss.LookRotation2D(new Vector2(left.X, left.Y), Vector2.Zero)).Z;
        foreach (var arm in arms) arm!.Transform.LocalScale = new Vector3(s0, arm.Transform.LocalScale.Y, 0f);
        yield return Wait.Seconds(1.5f);
        float reach = armMainPosition.Length();
        for (float t = 0f; t < 1f; t += Time.Delta / duration)
        {
            for (int i = 0; i < arms.Length; i++)
            {
                var arm = arms[i]!.Transform;
                float sign = i == 0 ? -1f : 1f;
                var euler = arm.EulerAngles;
                arm.EulerAngles = new Vector3(euler.X, euler.Y, target * rotateAnimaton(t) * sign);
                var scale = arm.LocalScale;
                // Width runs from the view width to twice the reach less 2. With a 6 by 8 view
                // centred on 0, the reach is 5, so it goes from 6 to 8.
                arm.LocalScale = new Vector3(s0 + (2f * reach - 2f - s0) * scaleAnimation(t), scale.Y, scale.Z);
            }
            yield return Wait.Frame;
        }
    }
}
