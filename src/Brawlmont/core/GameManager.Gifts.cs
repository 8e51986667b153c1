using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The daily gift's controller, and the special offer's grant.</summary>
public partial class GameManager
{
    public dailyGiftController? dailyGiftController;

    /// <summary>
    /// The offer taken: its cash in fifteen bills and coins round the hero, its diamonds in pieces worth 50
    /// (a remainder below 50 is not paid), all collected as they land.
    /// </summary>
    public void purchasedSpecialOffer()
    {
        var pooler = ObjectPooler.SharedInstance;
        var chest = FightingController.Hero()?.characterMovement?.chestBody;
        if (pooler is null || chest is null) return;
        // The hero's place on the ring's floor.
        var hero = chest.Transform.Position with { Y = 0f };
        EffectsController.CreateSmokePuffs(7 + Dice.Range(-1, 1), hero, 8f, Vector3.UnitY, 0f, 1.5f, 1f);
        const int pieces = 15;
        specialOfferMoneyValue = BigValue.Multiply(specialOfferMoneyValue, 1f / pieces);
        PickUpPhysics.BurstCash(pooler, hero, hero + Vector3.UnitY, 0.5f, pieces, specialOfferMoneyValue);
        explodeDiamonds(specialOfferDiamondValue / 50, 50, hero + Vector3.UnitY, hero, 0.75f, 15, 0.5f);
    }
}
