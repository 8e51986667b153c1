using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.combat;

public class BossWindowTests
{
    /// <summary>
    /// The tenth arena's champion, Dragan Rebound, in the boss window: his face, his name, and the badges of
    /// the counter hit and the arena he gives, also on the reward box; the boss before him is a regular boss
    /// with a face of its own and no badges.
    /// </summary>
    [Theory]
    [InlineData(41, true)]
    [InlineData(40, false)]
    public void BossWindow_ShowsTheComingBossesFace_AndAChampionsMoveAndArena(int bossesBeaten, bool champion)
    {
        var world = FightSave.Returning(opponentsLeft: 0);
        VeskPrefs.SetInt("activemap", 9);
        Preferences.SetInt("heroIndex", bossesBeaten);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var tables = bossFightWindowController.instance!;
        Assert.Equal(bossesBeaten + 1 == MapManager.instance!.whenNextMap(), champion);

        FightSave.Ui.bossFightWindowPopUp();
        world.Host.RunSeconds(0.5);

        var regular = tables.regularBosses[bossesBeaten % tables.regularBosses.Length];
        var sprite = champion ? "boss_dragan" : regular.regularBossSprite;
        var faces = tables.mainBossImage!.Transform.Children;
        Assert.Equal(tables.bosses.Length + tables.regularBosses.Length, faces.Count);
        Assert.Equal([sprite], faces.Where(f => f.GameObject.ActiveSelf).Select(f => f.Name));
        Assert.True(tables.mainBossImage.IsActiveAndEnabled);
        if (champion) Assert.Equal("Dragan Rebound", tables.bossName!.Text);

        foreach (var (badge, child) in new[] { (tables.skillRewardNotification!, 0), (tables.skillRewardNotificationFromRewardWindow!, 1) })
        {
            Assert.Equal(champion, badge.ActiveSelf);
            if (champion) Assert.Equal("move_counterhit", badge.Transform.GetChild(0).GetChild(child).GameObject.GetComponent<Image>()!.Sprite);
        }
        Assert.Equal(champion, tables.mapRewardNotification!.ActiveSelf);
        Assert.Equal(champion, tables.mapRewardNotificationFromRewardWindow!.ActiveSelf);
    }
}
