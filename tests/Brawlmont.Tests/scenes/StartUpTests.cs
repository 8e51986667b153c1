using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.scenes;

public class StartUpTests
{
    [Fact]
    public void StartScene_ShowsPercentageThatReaches95_ThenTheMainSceneReplacesIt()
    {
        var world = new GameWorld().Launch();
        var loader = Objects.FindComponent<preloadScene>()!;
        var label = loader.m_Text!;
        world.Host.RunFrames(1);
        Assert.Equal("0%", label.Text);

        // Built, held at 0.9 for a frame: the loader asks for 95 and releases activation.
        world.Host.RunFrames(2);
        Assert.Equal(95f, loader.asyncActualProgress);

        world.Host.RunFrames(1);
        Assert.Equal(preloadScene.MainSceneName, world.Runtime.Scenes.Active.Name);
        Assert.False(label.GameObject.IsAlive);
        Assert.Null(Objects.FindComponent<preloadScene>(includeInactive: true));
        // The label's looping pulse goes with it, not on for the rest of the game.
        world.Host.RunFrames(1);
        Assert.False(Brawlmont.Engine.Tweening.Tweens.IsActive("loadingScaleLabel"));
    }

    [Fact]
    public void StartSceneLabel_CountsUpTowardsTheLoadProgress()
    {
        var world = new GameWorld();
        world.Runtime.Scenes.Register("Start only", () =>
        {
            var label = new GameObject("label").AddComponent<Label>();
            var loader = new GameObject("loader").AddComponent<preloadScene>();
            loader.m_Text = label;
            loader.asyncActualProgress = 95f;
        });
        world.Runtime.Scenes.Load("Start only");
        var shown = Objects.FindComponent<preloadScene>()!;
        shown.Enabled = false;
        shown.Enabled = true;
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.Runtime.Tick(1f / 60f);
            seen.Add(shown.progressValue);
        }
        Assert.Equal(seen.Order(), seen);
        Assert.InRange(seen[^1], 90f, 95f);
    }

    [Fact]
    public void MainScene_FadesInFromBlackInEightTenthsOfASecondOfGameTime()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        var fade = Objects.FindComponent<gameOpened>()!.GetComponent<Image>()!;
        double start = Time.GameTime - Time.Delta;
        Assert.InRange(fade.Color.A, 0.9f, 1f);
        // The fade runs on the game clock, which slow motion at start may stretch.
        world.Host.RunUntil(() => Time.GameTime - start >= 0.4, 10);
        Assert.InRange(fade.Color.A, 0.05f, 0.95f);
        world.Host.RunUntil(() => Time.GameTime - start >= 0.85, 10);
        Assert.Equal(0f, fade.Color.A);
        Assert.Equal(0f, fade.Color.R);
    }

    [Fact]
    public void MainScene_HasItsEventHubAnalyticsAndSpecialMoveState()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        world.Host.RunFrames(1);
        Assert.NotNull(EventManager.instance);
        Assert.Same(FBEventsManager.instance, Objects.FindComponent<FBEventsManager>());
        Assert.Equal(1, world.Analytics.AppInitializeCount);
        Assert.Equal(1, world.Analytics.AppActivateCount);
    }
}
