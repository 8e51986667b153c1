using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;

namespace Brawlmont;

/// <summary>Draws a rope through its points that thins as its spring stretches, and hides it when the spring breaks.</summary>
public class GrappleRopeController : Component
{
    public const float ThinnestWidth = 0.05f;

    public Transform[] points = [];
    public RopeLine? lineRenderer;
    public SpringJoint2D? joint;
    public float startingWidth;

    /// <summary>The width for a stretch beyond the rest distance: thinner by the stretch, never under 0.05 nor over the start.</summary>
    public static float RopeWidth(float startingWidth, float stretch) =>
        // A rope drawn thinner than the floor keeps its own width rather than failing on an empty range.
        Math.Clamp(startingWidth * (1f - stretch), MathF.Min(ThinnestWidth, startingWidth), startingWidth);

    protected override void OnEnable()
    {
        if (joint is not null) joint.Broken += JointBroken;
    }

    protected override void OnDisable()
    {
        if (joint is not null) joint.Broken -= JointBroken;
    }

    protected override void OnStart()
    {
        if (lineRenderer is null) return;
        lineRenderer.positionCount = points.Length;
        startingWidth = lineRenderer.startWidth;
    }

    protected override void OnUpdate()
    {
        if (lineRenderer is null) return;
        for (int i = 0; i < points.Length && i < lineRenderer.positions.Length; i++) lineRenderer.positions[i] = points[i].Position;
        if (joint is null || points.Length < 2) return;
        float stretch = System.Numerics.Vector3.Distance(points[0].Position, points[1].Position) - joint.Distance;
        lineRenderer.startWidth = lineRenderer.endWidth = RopeWidth(startingWidth, stretch);
    }

    private void JointBroken(float force)
    {
        if (lineRenderer is not null) lineRenderer.Enabled = false;
        Log.Debug("Rope broke at a force of " + force.ToString("F1", CultureInfo.InvariantCulture));
    }
}
