using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The "KO" label that flies from a knocked-out opponent to the boss button in a fixed number of physics
/// steps, swaying sideways with its height. Positions are canvas units when the label is an interface
/// rectangle, world units otherwise.
/// </summary>
public class FlyingKO : Component
{
    public static float FLYING_KO_DURATION = 1.5f;

    public Vector3 _originPosition;
    public Vector3 _targetPosition;
    public Vector2 step;
    public int _nbSteps;
    public int _currentStep;

    private Vector3 Position
    {
        get
        {
            var rect = GetComponent<UiRect>();
            return rect is null ? Transform.Position : new Vector3(rect.AnchoredPosition, Transform.LocalPosition.Z);
        }
        set
        {
            var rect = GetComponent<UiRect>();
            if (rect is null) Transform.Position = value;
            else rect.AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    public void Init(Vector3 tPos)
    {
        _targetPosition = tPos;
        _originPosition = Position;
        _nbSteps = (int)(FLYING_KO_DURATION / Time.PhysicsStep);
        step = new Vector2((_targetPosition.X - _originPosition.X) / _nbSteps, (_targetPosition.Y - _originPosition.Y) / _nbSteps);
    }

    public void kill() => Objects.Destroy(GameObject);

    protected override void OnPhysicsStep()
    {
        if (_currentStep >= _nbSteps)
        {
            kill();
            return;
        }

        var p = Position;
        Position = new Vector3(p.X + step.X + 1.5f * MathF.Sin(p.Y / 100f), p.Y + step.Y, p.Z);
        _currentStep++;
    }
}
