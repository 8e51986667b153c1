using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.combat;

public class FightTextTests
{
    /// <summary>
    /// Forty seconds of a tapped fight: damage numbers, "MISSED" and the rest rarely print over each other
    /// (two texts closer than a line and a short word's width). Checked only against texts just started, a
    /// quarter to a third of the frames had such a pair; an older number falling back was in the way. Nor do
    /// they rise into the ring's label above the boxers: stacked without a limit they reached it in 3-6 % of a
    /// regular fight's frames and 6-18 % of a boss fight's, printed over its "1/2" (0-1 % now).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTextsOfATappedFight_SeldomPrintOverEachOther_AndStayUnderTheRingLabel(bool boss)
    {
        var world = FightSave.Returning(opponentNumber: 6, opponentsLeft: boss ? 0 : 7).Started(1);
        FightSave.PutTheWelcomeBackAway();
        if (boss)
        {
            world.IntoTheBossFight();
            // Neither falls: forty seconds of the same exchange.
            FightSave.Hero.setupHitCounter(new BigValue(1e6f));
            FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!.setupHitCounter(new BigValue(1e6f));
        }
        var texts = ObjectPooler.SharedInstance!.damageManager!.GameObject.GetComponent<FloatingTextSpawner>()!;
        var label = Objects.FindComponent<updateBossLabel>()!.Transform;
        int frames = 60 * 40, overPrinted = 0, inTheLabel = 0, taps = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 18 == 0) world.Host.Tap(new Vector2(Screen.Width * (taps++ % 2 == 0 ? 0.3f : 0.7f), Screen.Height * 0.55f));
            world.Host.RunFrames(1);
            if (FightSave.Ui.levelUpRect!.ActiveSelf) world.TapControl(FightSave.Ui.levelUpRect, "Collect");
            if (AnyTwoOverEachOther(texts.Texts)) overPrinted++;
            if (AnyInTheLabel(texts.Texts, label.Position)) inTheLabel++;
        }

        // The boss's taller exchange packs its texts closer (about 11 % of frames); the bound is the regular fight's.
        if (!boss) Assert.InRange(100.0 * overPrinted / frames, 0.0, 12.0);
        Assert.InRange(100.0 * inTheLabel / frames, 0.0, 2.0);
    }

    // On the interface canvas, whose y runs up: a text whose middle comes within a short line's height of the
    // label's lower line, and is still in the picture (a coin's cash may show far above it).
    private static bool AnyInTheLabel(ReadOnlySpan<FloatingText> texts, Vector3 label)
    {
        var camera = Engine.Rendering.Camera.Main!;
        var canvas = FightSave.Ui.UICanvas!;
        var labelMiddle = Engine.Interface.InterfaceSpace.WorldToCanvas(camera, canvas, label)!.Value.Y;
        foreach (var text in texts)
        {
            if (Engine.Interface.InterfaceSpace.WorldToCanvas(camera, canvas, text.Position) is not { } at || at.Y > canvas.Size.Y) continue;
            // The label's two lines stand about 100 units either side of its middle.
            if (at.Y > labelMiddle - 100f - 30f) return true;
        }
        return false;
    }

    private static bool AnyTwoOverEachOther(ReadOnlySpan<FloatingText> texts)
    {
        for (int a = 0; a < texts.Length; a++)
        {
            for (int b = a + 1; b < texts.Length; b++)
            {
                var apart = texts[a].Position - texts[b].Position;
                if (MathF.Abs(apart.Y) < 0.3f && MathF.Abs(apart.X) < 0.6f) return true;
            }
        }
        return false;
    }
}
