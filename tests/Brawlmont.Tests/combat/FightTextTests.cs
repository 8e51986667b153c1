using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.combat;

public class FightTextTests
{
    /// <summary>
    /// Forty seconds of a tapped fight: damage numbers, "MISSED" and the rest rarely print over each other
    /// (two texts closer than a line and a short word's width). Checked only against texts just started, a
    /// quarter to a third of the frames had such a pair; an older number falling back was in the way.
    /// </summary>
    [Fact]
    public void TheTextsOfATappedFight_SeldomPrintOverEachOther()
    {
        var world = FightSave.Returning(opponentNumber: 6).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var texts = ObjectPooler.SharedInstance!.damageManager!.GameObject.GetComponent<FloatingTextSpawner>()!;
        int frames = 60 * 40, overPrinted = 0, taps = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 18 == 0) world.Host.Tap(new Vector2(Screen.Width * (taps++ % 2 == 0 ? 0.3f : 0.7f), Screen.Height * 0.55f));
            world.Host.RunFrames(1);
            if (FightSave.Ui.levelUpRect!.ActiveSelf) world.TapControl(FightSave.Ui.levelUpRect, "Collect");
            if (AnyTwoOverEachOther(texts.Texts)) overPrinted++;
        }

        Assert.InRange(100.0 * overPrinted / frames, 0.0, 12.0);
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
