/*
 * Moves two kinematic pistons along one shared triangle wave each update, through whichever body
 * type each piston carries.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Physics2D;

namespace SqueezerBench;

/// <summary>Closes the two pistons towards the middle and opens them again, one cycle every two seconds.</summary>
internal sealed class PistonDriver : Component
{
    private const float Travel = 1.75f;
    private float _phase;

    public GameObject[] Pistons { get; set; } = [];

    protected override void OnUpdate()
    {
        _phase += Time.Delta;
        // Falls from 1 to 0 and back over two seconds, so piston centres run between 3.25 and 1.5
        // from the middle.
        float opening = MathF.Abs(_phase % 2f - 1f);
        for (int i = 0; i < 2; i++)
        {
            var piston = Pistons[i];
            // Index 0 gives -1, the left piston; index 1 gives +1.
            float side = 2 * i - 1;
            var target = new Vector2(side * (1.5f + Travel * opening), 0.9f);
            if (piston.GetComponent<Body2D>() is { } flat) flat.MovePosition(target);
            else if (piston.GetComponent<PhysicsBody>() is { } body) body.Velocity = new Vector3((target - new Vector2(body.Position.X, body.Position.Y)) / Time.Delta, 0f);
        }
    }
}
