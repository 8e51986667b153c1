using System.Collections;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A champion boss fires its move at the hero in a loop, until one of the two is down.</summary>
public partial class CharacterEffects
{
    public IEnumerator startBossSpecialMove(SpecialMove2 move)
    {
        currentBossSpecialMove2 = move;
        yield return Wait.Seconds(move.loadingTime);
        while (BossCanFire())
        {
            GameManager.instance?.executeSpecialMove(false, move.codeName, move.moveDuration);
            yield return Wait.Seconds(move.coolDown * BOSS_COOLDOWN_MULTIPLIER + move.moveDuration);
        }
    }

    private bool BossCanFire()
    {
        if (!Objects.IsLive(this) || !GameObject.ActiveInHierarchy) return false;
        _charMovement ??= GetComponent<Character_movement>();
        if (_charMovement is null) return false;
        var hero = (CollisionsManager.instance?.getHero() ?? SpecialMovesManager.instance?.hero)?.GetComponent<Character_movement>();
        return !_charMovement.dead && _charMovement.isThisBoss && hero is not { dead: true };
    }
}
