using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// Two pistons that close on the middle of the view and open again, endlessly; as they close, each cycle
/// squeezes the boxes caught in the zone between them.
/// </summary>
public class Squeezer : Component
{
    public static Squeezer? instance;

    /// <summary>Opening (0 closed, 1 at the view's edges) for the piston phase 0..1.</summary>
    public Ease animationCurve = Ease.InOutSine;
    public float startTime = 1f;
    public float forwardSpeed = 1f;
    public float backwardSpeed = 1f;
    public int layerMask;
    public Body2D[] pistons = [];
    public int movingDirection;
    public float timer;
    public int hits;
    public Vector3 pistonSize;
    public Vector2 collisionMargin = new(0.6f, -0.5f);
    public Vector2 cameraSize;

    /// <summary>How long a box that was just made or hit ignores squeezes.</summary>
    public float ImmunitySeconds => 0.8f / (forwardSpeed + backwardSpeed) * 0.5f;

    protected override void OnSetUp()
    {
        instance = this;
        pistonSize = pistons[0].Transform.LocalScale;
        // The spawner and the clean-up read the view size at their start, after every set-up step.
        if (Camera.Main is { } camera) Globals.SetCameraSize(camera);
    }

    protected override void OnStart() => cameraSize = Globals.cameraSize;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        // The half of the cycle switches 0.2 phase units after each turning point.
        int half = (int)MathF.Round(timer + 0.3f, MidpointRounding.ToEven);
        movingDirection = half % 2 == 0 ? -1 : 1;
        timer += Time.Delta * (movingDirection == -1 ? forwardSpeed : backwardSpeed);
        if (timer < startTime) return;

        float opening = Easing.Evaluate(animationCurve, Cycles.PingPong(timer, 1f));
        for (int i = 0; i < pistons.Length; i++)
        {
            float side = 2 * i - 1;
            float width = pistons[i].Transform.LocalScale.X;
            pistons[i].MovePosition(new Vector2(side * (opening * cameraSize.X * 0.5f + width * 0.5f), 0f));
        }
        if (timer * 0.5f + 0.12f > hits)
        {
            hits++;
            StartRoutine(OverlapCrush());
        }
    }

    /// <summary>Scales both pistons to their size at set-up times <paramref name="size"/>.</summary>
    public void SetSize(float size)
    {
        foreach (var piston in pistons) piston.Transform.LocalScale = pistonSize * size;
    }

    private IEnumerator OverlapCrush()
    {
        var scale = pistons[0].Transform.LocalScale;
        var caught = new List<Body2D>();
        Objects.FindComponent<World2D>()?.OverlapBox(Vector2.Zero, new Vector2(scale.X, scale.Y) + collisionMargin, caught, layerMask);
        foreach (var body in caught)
        {
            if (!Objects.IsLive(body)) continue;
            body.GetComponent<Box>()?.CrushBox();
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }
}
