using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A pooled money, coin or diamond pick-up: collected with a puff 1.25 to 1.5 s after it drops.</summary>
public class removeObject : Component
{
    public Vector3 originalScale = Vector3.One;

    protected override void OnSetUp() => originalScale = Transform.LocalScale;

    protected override void OnEnable() => Transform.LocalScale = originalScale;

    public void raiseScalePercentage(float percentage) => Transform.LocalScale = originalScale * percentage;

    /// <summary>Collects the pick-up as money: the amount times the prestige and coach multipliers, fixed now.</summary>
    public void removeObj(BigValue moneyAmount)
    {
        var game = GameManager.instance;
        var value = BigValue.Parse(moneyAmount.value, moneyAmount.unit);
        if (game is not null) value = BigValue.Multiply(BigValue.Multiply(value, game.prestigeMultiplier), game.coachMultiplier);
        AfterLanding(() =>
        {
            FightText.Show(value.GetString(), Transform.Position, "cash");
            var state = GameManager.instance;
            if (state is null) return;
            state.money.Add(value.value, value.unit);
            UIManager.instance?.SetMoney(state.money);
            state.Save();
        });
    }

    /// <summary>Collects the pick-up as <paramref name="howManyToAddPerOneDiamond"/> diamonds.</summary>
    public void removeDiamondObj(int howManyToAddPerOneDiamond) => AfterLanding(() =>
    {
        FightText.Show(howManyToAddPerOneDiamond.ToString(CultureInfo.InvariantCulture), Transform.Position, "diamond");
        GameManager.instance?.AddDiamonds(howManyToAddPerOneDiamond);
    });

    private void AfterLanding(Action collect) => Tweens.Sequence()
        .AppendInterval(Dice.Range(1.25f, 1.5f))
        .AppendCallback(() =>
        {
            EffectsController.CreateSmokePuffs(2 + Dice.Range(0, 2), Transform.Position, 4.5f, Vector3.UnitY, 0f, 0.5f, 4f);
            collect();
            GameObject.SetActive(false);
        })
        .SetTarget(GameObject);
}
