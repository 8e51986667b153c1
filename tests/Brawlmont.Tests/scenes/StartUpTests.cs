using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.scenes;

public class StartUpTests
{
    /// <summary>The main scene builds a part a frame: the percentage and the bar climb with it, and 0% shows only before the first part.</summary>
    [Fact]
    public void StartScene_CountsThePartsBuilt_UpTo95_ThenTheMainSceneReplacesIt()
    {
        var world = new GameWorld().Launch();
        var loader = Objects.FindComponent<preloadScene>()!;
        var label = loader.m_Text!;
        var bar = loader.m_Bar!;
        world.Host.RunFrames(1);
        Assert.Equal("0%", label.Text);

        var shown = new List<(string Text, float Bar)>();
        while (world.Runtime.Scenes.Active.Name != preloadScene.MainSceneName && shown.Count < 30)
        {
            world.Host.RunFrames(1);
            if (label.GameObject.IsAlive) shown.Add((label.Text, bar.Value));
        }
        var figures = shown.SkipWhile(s => s.Text == "0%").Select(s => s.Text).Distinct().ToList();
        Assert.Equal(MainGameSceneBuilder.Steps.Length, figures.Count);
        Assert.Equal(figures.OrderBy(f => int.Parse(f.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)), figures);
        Assert.Equal("95%", figures[^1]);
        Assert.True(shown.Count(s => s.Text == "0%") <= 2, string.Join(" ", shown.Select(s => s.Text)));
        Assert.All(shown, s => Assert.Equal(int.Parse(s.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) / 100f, s.Bar, 3));

        Assert.Equal(preloadScene.MainSceneName, world.Runtime.Scenes.Active.Name);
        Assert.False(label.GameObject.IsAlive);
        Assert.Null(Objects.FindComponent<preloadScene>(includeInactive: true));
        // The label's looping pulse goes with it, not on for the rest of the game.
        world.Host.RunFrames(1);
        Assert.False(Brawlmont.Engine.Tweening.Tweens.IsActive("loadingScaleLabel"));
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

    /// <summary>
    /// A table read ahead for the build is taken by the next read alone, as its file stands: the animations' loader adds
    /// a looping copy of each state to what it read, so a copy handed on after that, or to two readers, would double them.
    /// </summary>
    [Fact]
    public void TablesReadAhead_GoEachToOneReader_AsTheirFilesStand()
    {
        var fresh = RiggedBoxerBuilder.LoadAnimations();

        GameData.ReadAllAhead();
        var first = RiggedBoxerBuilder.LoadAnimations();
        var second = RiggedBoxerBuilder.LoadAnimations();

        Assert.NotSame(first, second);
        Assert.Equal(fresh.States.Select(s => s.Name), first.States.Select(s => s.Name));
        Assert.Equal(fresh.States.Select(s => s.Name), second.States.Select(s => s.Name));
        Assert.NotSame(BoxerLooks.Load(), BoxerLooks.Load());
    }
}
