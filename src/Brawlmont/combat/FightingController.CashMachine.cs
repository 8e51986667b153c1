/*
 * Turns the ring into a bonus round in which the hero punches a cash machine instead of a boxer.
 * SpecialATMLevel clears the screen bars, sends the current opponent off and makes the machine the
 * hero's target, while a short delayed step brings in the woman and closes the health bar.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>The cash-machine level: the opponent leaves and the machine stands in the ring to be punched for money.</summary>
public partial class FightingController
{
    public void SpecialATMLevel()
    {
        var ui = UIManager.instance;
        var pooler = ObjectPooler.SharedInstance;
        ui?.showTopUIBar(false);
        ui?.bottomBarOffScreen(true);
        pooler?.ZoomScreen(true);
        ScreenVignette.Instance?.improveTheVignette(true);
        CameraShaker.Instance?.ShakeOnce(0.5f, 10f, 0f, 1.75f);
        if (ui?.womanBelt is { } belt) EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), PelvisOf(belt), 4.5f, Vector3.UnitY, 0f, 1f, 16f);
        if (opponent?.GetComponent<Character_movement>() is { } current)
        {
            // The punch sequence is dropped before the boxer is sent off.
            if (current.GetComponent<FightingControllerOpponent>() is { } punches) punches.punchSequence = null;
            current.hitted = false;
            current.dieWithin(0f);
        }
        // With no current opponent left, code that checks this field does not treat the leaving
        // boxer as the target.
        opponent = null;
        CallLater(0.25f, () =>
        {
            if (UIManager.instance?.woman is { } woman)
            {
                woman.SetActive(true);
                EffectsController.CreateSmokePuffs(5, new Vector3(woman.Transform.Position.X, -1.1f, woman.Transform.Position.Z), 2.5f, Vector3.UnitY, 0f, 0.75f, 16f);
            }
            UIManager.instance?.opponentHealthBar?.closeSlider();
        });
        if (ui?.ATM_Machine is not { } machine) return;
        machine.SetActive(true);
        // The first child, if there is one, is the part that gets punched and smoked; otherwise
        // the machine itself.
        var punched = machine.Transform.ChildCount > 0 ? machine.Transform.GetChild(0) : machine.Transform;
        EffectsController.CreateSmokePuffs(5, punched.Position, 2.5f, Vector3.UnitY, 0f, 0.75f, 16f);
        if (characterMovement is not null) characterMovement.headOpponent = punched.GameObject.GetComponent<Engine.Physics.PhysicsBody>();
    }
}
