using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A pooled money, coin or diamond pick-up: collected with a puff 1.25 to 1.5 s after it drops, its pay counted in its burst's text.</summary>
public class removeObject : Component
{
    public Vector3 originalScale = Vector3.One;

    protected override void OnSetUp() => originalScale = Transform.LocalScale;

    protected override void OnEnable() => Transform.LocalScale = originalScale;

    public void raiseScalePercentage(float percentage) => Transform.LocalScale = originalScale * percentage;

    // What the pick-up pays when it lands: money (fixed when it dropped) or diamonds.
    private readonly BigValue _worth = new();
    private bool _isDiamond;
    private int _diamonds;
    private Sequence? _landing;
    private PickUpBurst? _burst;

    /// <summary>Collects the pick-up as money: the amount times the prestige and coach multipliers, fixed now.</summary>
    public void removeObj(BigValue moneyAmount)
    {
        LandPending();
        var game = GameManager.instance;
        _worth.Set(moneyAmount.value, moneyAmount.unit);
        _worth.Normalise();
        if (game is not null)
        {
            _worth.MultiplyBy(game.prestigeMultiplier);
            _worth.MultiplyBy(game.coachMultiplier);
        }
        _isDiamond = false;
        _burst = PickUpBurst.Join(false, Transform.Position);
        AfterLanding();
    }

    /// <summary>Collects the pick-up as <paramref name="howManyToAddPerOneDiamond"/> diamonds.</summary>
    public void removeDiamondObj(int howManyToAddPerOneDiamond)
    {
        LandPending();
        _isDiamond = true;
        _diamonds = howManyToAddPerOneDiamond;
        _burst = PickUpBurst.Join(true, Transform.Position);
        AfterLanding();
    }

    // One sequence per pick-up, kept and played again by every drop: coins fall all fight long.
    private void AfterLanding()
    {
        var wait = Dice.Range(1.25f, 1.5f);
        if (_landing is { IsActive: true })
        {
            _landing.SetDelay(wait).Restart();
            return;
        }
        _landing = Tweens.Sequence().AppendCallback(Land).SetDelay(wait).SetTarget(GameObject).SetKept();
    }

    // A pick-up dropped again before it landed pays its first drop at once: one landing serves the next drop.
    private void LandPending()
    {
        if (_landing is { IsActive: true, IsComplete: false }) Pay();
    }

    private void Land()
    {
        EffectsController.CreateSmokePuffs(2 + Dice.Range(0, 2), Transform.Position, 4.5f, Vector3.UnitY, 0f, 0.5f, 4f);
        Pay();
        GameObject.SetActive(false);
    }

    private void Pay()
    {
        var burst = _burst;
        _burst = null;
        if (_isDiamond)
        {
            burst?.Paid(_diamonds, Transform.Position);
            GameManager.instance?.AddDiamonds(_diamonds);
        }
        else
        {
            burst?.Paid(_worth, Transform.Position);
            var state = GameManager.instance;
            if (state is not null)
            {
                state.money.Add(_worth.value, _worth.unit);
                UIManager.instance?.SetMoney(state.money);
                state.Save();
            }
        }
    }
}
