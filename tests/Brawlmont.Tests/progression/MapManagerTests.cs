/*
 * Follows the arena manager through a first start, the unlocking of the next arena after a
 * champion's win, and a tap on an arena still locked. Progress is held in the "activemap"
 * preference, an index from 0, and takes effect as the income multiplier on the game, so the tests
 * check the two together.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.progression;

public class MapManagerTests
{
    [Fact]
    public void AFirstStart_HasOnlyTheFirstArenaReached_AndPaysItsIncome()
    {
        var scene = new EconomyScene().Start();
        var maps = scene.Maps;

        Assert.True(maps.initialized);
        Assert.Equal(0, maps.getActiveMapNumber());
        Assert.Equal(1f, scene.Game.mapMoneyMultiplier);
        Assert.Equal(2, maps.whenNextMap());
        var locked = maps.maps[2];
        Assert.Equal("?", locked.numberLabel!.Text);
        // The 5 is a total of beaten bosses, not a count on top of the 2 that open the second
        // arena.
        Assert.EndsWith("5 " + Localisation.Translate("POPUP_MAPS/BOSS"), locked.lockerLabel!.Text);
        Assert.Equal(0.5f, maps.mapsWindows[2]!.Transform.GetChild(0).GameObject.GetComponent<Group>()!.Alpha);
    }

    [Fact]
    public void AChampionsWin_MovesToTheNextArena_415SecondsAfterTheScroll()
    {
        var scene = new EconomyScene().Start();
        var maps = scene.Maps;

        // The snap hides the locker label at once, but storing the arena and raising the income
        // wait for UnlockDelayAfterSnap. The two runs below look 0.1 seconds before and 0.1
        // seconds after that moment.
        maps.mapsSnapToActiveElement(false);
        Assert.False(maps.maps[1].lockerLabel!.GameObject.ActiveSelf);
        scene.World.Host.RunSeconds(MapManager.UnlockDelayAfterSnap - 0.1);
        Assert.Equal(1f, scene.Game.mapMoneyMultiplier);
        Assert.Equal(0, VeskPrefs.GetInt("activemap"));

        scene.World.Host.RunSeconds(0.2);
        Assert.Equal(1, VeskPrefs.GetInt("activemap"));
        Assert.Equal(1.5f, scene.Game.mapMoneyMultiplier);
        Assert.True(maps.maps[1].currentLevel > 0);
        Assert.Equal(Localisation.Translate("POPUP_MAPS/PROFITS") + " +50%", maps.maps[1].descriptionProfit!.Text);
    }

    [Fact]
    public void OnTheLastArena_TheNextChampionIsCountedOneArenaBeyondTheTable()
    {
        var scene = new EconomyScene().Start();
        VeskPrefs.SetInt("activemap", 2);

        // The stored index counts from 0 and the formula from 1, so index 2 asks for arena 3. The
        // preference is changed after the start, so the answer must follow the current value.
        Assert.Equal(MapManager.howManyBossFor(3, MapManager.LiveVariant), scene.Maps.whenNextMap());
    }

    [Fact]
    public void TappingAnArenaNotYetReached_ChangesNothing()
    {
        var scene = new EconomyScene().Start();

        scene.Maps.TryToBuyUpgrade(2);

        Assert.Equal(0, VeskPrefs.GetInt("activemap"));
        Assert.Equal(1f, scene.Game.mapMoneyMultiplier);
    }
}
