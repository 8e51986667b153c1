using Brawlmont.Engine;

namespace Brawlmont.Tests.interface_;

public sealed class BackKeyTests
{
    [Fact]
    public void FirstBackPressOpensTheExitWindow_TheSecondQuits()
    {
        var w = new InterfaceWorld();

        w.World.Host.PressKey(Key.Escape);
        Assert.True(w.Ui.exitRect!.ActiveSelf);
        Assert.False(w.World.Runtime.QuitRequested);

        w.World.Host.PressKey(Key.Escape);
        Assert.True(w.World.Runtime.QuitRequested);
    }

    [Fact]
    public void BackPress_WhileAWindowIsOpen_DoesNotOpenTheExitWindow()
    {
        var w = new InterfaceWorld();
        w.Ui.ratingWindowPopUp();

        w.World.Host.PressKey(Key.Escape);

        Assert.False(w.Ui.exitRect!.ActiveSelf);
        Assert.True(w.Ui.ratingRect!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void SpaceAndI_StartTheIntroduction_OnlyInDeveloperMode(bool developer, int expected)
    {
        // A scene of the interface alone: other developer hooks of the main scene stay out of it.
        var world = new GameWorld();
        world.Runtime.DeveloperMode = developer;
        world.Runtime.Scenes.Register("Interface only", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            SceneKit.Object<UIManager>("UIManager");
        });
        world.Runtime.Scenes.Load("Interface only");
        world.Host.RunFrames(2);
        int fired = 0;
        EventManager.StartListening(GameEvents.IntroduceTutorialStart, () => fired++);

        world.Host.PressKey(Key.Space);
        world.Host.PressKey(Key.I);

        Assert.Equal(expected, fired);
    }
}
