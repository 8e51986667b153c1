using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The card of a champion's move, thrown out of its box and cleared away with smoke.</summary>
public partial class GameManager
{
    private GameObject? _skillCard;

    public void explodeSkillCard(string spr, Vector3 fromPosition)
    {
        var template = Runtime.Current.Resources.Load<Template>(SkillCard.ResourceName);
        if (template is null) return;
        _skillCard = template.Instantiate(fromPosition + Vector3.UnitY, Quaternion.Identity);
        _skillCard.GetComponent<SkillCard>()?.initCard(spr);
        _skillCard.GetComponent<PhysicsBody>()?.AddTorque(Vector3.UnitX * 10f, PushMode.Impulse);
    }

    public void destroySKillCard()
    {
        if (!Objects.IsLive(_skillCard)) return;
        EffectsController.CreateSmokePuffs(4 + Dice.Range(0, 2), _skillCard!.Transform.Position, 4.5f, Vector3.UnitY, 0f, 1f, 4f);
        Objects.Destroy(_skillCard);
        _skillCard = null;
    }
}
