using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>A volume outside the ring: an opponent whose head falls into it is knocked out.</summary>
public class OutOfRingDetector : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("OpponentHead")) return;
        other.Transform.Root.GameObject.GetComponent<Character_movement>()?.turnOff();
    }
}
