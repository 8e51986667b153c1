/*
 * Checks that wearing the last glove unlocks the outfit row tied to that achievement even though
 * the gloves manager is created before the outfits manager. Saved preferences make the second of
 * two gloves owned and active, the scene is loaded, and the row is read after two frames.
 */
namespace Brawlmont.Tests.progression;

public class AllGlovesAchievementTests
{
    [Fact]
    public void WearingTheLastGlove_UnlocksItsRow_EvenWhenTheGlovesStartBeforeTheOutfits()
    {
        var world = new GameWorld();
        // The instance is static, so one left by an earlier test is cleared first.
        UIManager.instance = null;
        OutfitsManager? outfits = null;
        world.Runtime.Scenes.Register("Gloves first", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            SceneKit.Object<FBEventsManager>("FBEventsManager");
            var gloves = SceneKit.Object<GlovesManager>("Gloves");
            gloves.gloves = [new GlovesManager.Glove { idNumber = 0, currentLevel = 1 }, new GlovesManager.Glove { idNumber = 1 }];
            outfits = SceneKit.Object<OutfitsManager>("Outfits");
            outfits.outfits =
            [
                new OutfitsManager.Outfit { isDefault = true, isUnlocked = true, currentLevel = 1 },
                new OutfitsManager.Outfit { idForLoading = 1, isItHat = true, isDefault = true, isUnlocked = true, currentLevel = 1 },
                new OutfitsManager.Outfit { idForLoading = 2, achievementName = "unlock_all_gloves", demandToUnlock = "DEMANDS/UNLOCK_ALL_GLOVES" },
            ];
        });
        // Both preferences must be stored before the scene loads, as the managers take their state
        // from them when they start.
        VeskPrefs.SetInt(GlovesManager.LevelKey(1), 1);
        VeskPrefs.SetInt("activeGlove", 1);

        world.Runtime.Scenes.Load("Gloves first");
        world.Host.RunFrames(2);

        Assert.True(GlovesManager.instance!.WearsTheLastGlove);
        Assert.True(outfits!.outfits[2].isUnlocked);
    }
}
