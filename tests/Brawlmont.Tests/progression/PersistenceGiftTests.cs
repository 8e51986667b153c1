/*
 * Opens the gift window of a returning player, takes the gift either plainly or through the video,
 * and checks that the window closes and the diamonds arrive: 2 for Collect, 5 x 2 = 10 for Video.
 */
using Brawlmont.Engine;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class PersistenceGiftTests
{
    private static GameObject GiftWindow => FightSave.Ui.persistenceGiftRect!;

    [Theory]
    [InlineData("Collect", 2)]
    [InlineData("Video", 10)]
    public void TheGiftWindow_PaysItsDiamonds_PlainOrFiveTimesAfterTheVideo(string control, int diamonds)
    {
        using var world = FightSave.Returning(opponentNumber: 6, stamp: 1000, now: 1000);
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.RunGameSeconds(1);
        var before = FightSave.Ui.diamonds;
        FightSave.Ui.persistenceWindowPopUp();
        world.Host.RunFrames(2);

        world.TapControl(GiftWindow, control);
        // The video pays only after it has played, so its length is waited out with a small
        // margin. The plain path waits too, which does it no harm.
        world.Host.RunSeconds(((LocalAdService)Runtime.Current.Services.AdMediation).Tuning.rewardedSeconds + 0.2);
        world.RunGameSeconds(3);

        Assert.False(GiftWindow.ActiveSelf);
        Assert.Equal(before + diamonds, FightSave.Ui.diamonds);
    }
}
