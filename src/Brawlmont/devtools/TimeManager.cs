using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// F1 toggles a strong slow motion. It also ends the game's own slow motion at once; a game slow motion
/// that ends later puts back its own values, ending this one too.
/// </summary>
public class TimeManager : Component
{
    public const float NormalPhysicsStep = 0.01f;
    public const float SlowScale = 0.1f;

    protected override void OnUpdate()
    {
        if (!Input.IsKeyPressed(Key.F1)) return;
        if (Time.Scale < 1f)
        {
            Time.Scale = 1f;
            Time.PhysicsStep = NormalPhysicsStep;
        }
        else
        {
            Time.Scale = SlowScale;
            Time.PhysicsStep *= SlowScale;
        }
    }
}
