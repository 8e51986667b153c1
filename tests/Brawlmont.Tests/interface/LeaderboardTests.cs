/*
 * Opens the settings window, taps its leaderboard button and checks what the game service and the
 * board window do. The service is installed through beforeLaunch, because the start-up may already
 * sign in. Stored consent, "_consentIsDone", decides the outcome: without it a tap does nothing,
 * and with it the board opens. Contents are checked against a score file, sign-ins and showings
 * against a recording service.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.interface_;

public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder,
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brawlmont-board").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Button LeaderboardButton(InterfaceWorld w) =>
        w.Ui.optionsRect!.Transform.FindDeep("Leaderboard")!.GameObject.GetComponent<Button>()!;

    private static string Text(GameObject root, string name) => root.Transform.FindDeep(name)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void TheLeaderboardButton_ListsTheStoredBestScoreUnderTheHeroName_InItsOwnWindow()
    {
        File.WriteAllText(Path.Combine(_folder, LocalGameServices.FileName), "{\"leaderboards\":{\"Top knockdowns\":12}}");
        var w = new InterfaceWorld(beforeLaunch: runtime =>
            runtime.Services.GameServices = new LocalGameServices(Path.Combine(_folder, LocalGameServices.FileName)));
        // Written once the scene is already running, so the consent has to be read at the tap and
        // not only at the start.
        VeskPrefs.SetInt("_consentIsDone", 1);
        Preferences.SetString("main_Hero_Name", "Rocky");
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);

        w.Tap(LeaderboardButton(w));

        var board = w.Ui.leaderboardRect!;
        Assert.True(board.ActiveSelf);
        Assert.False(w.Ui.optionsRect!.ActiveSelf);
        Assert.Equal("Rocky", Text(board, "Name"));
        Assert.Equal("12", Text(board, "Score"));

        w.Tap(board.Transform.FindDeep("Back")!.GameObject.GetComponent<Button>()!);
        Assert.False(board.ActiveSelf);
        // Back leaves no window open at all; it does not return to the settings.
        Assert.False(w.Pooler.popUpWindowsActive);
    }

    [Fact]
    public void AnEmptyBoard_SaysSo_InsteadOfARowOfNothing()
    {
        var w = new InterfaceWorld();
        VeskPrefs.SetInt("_consentIsDone", 1);
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);

        w.Tap(LeaderboardButton(w));

        var window = w.Ui.leaderboardRect!.GetComponent<LeaderboardWindow>()!;
        Assert.False(window.entryRow!.ActiveSelf);
        Assert.True(window.emptyNote!.ActiveSelf);
    }

    [Fact]
    public void WithoutTheRecordedConsent_TheButtonNeverSignsIn_NorShowsTheBoard()
    {
        var services = new RecordingGameServices();
        var w = new InterfaceWorld(beforeLaunch: runtime => runtime.Services.GameServices = services);
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);

        w.Tap(LeaderboardButton(w));
        // The second tap covers a button that would use the first one to sign in and show the
        // board only on the next.
        w.Tap(LeaderboardButton(w));

        Assert.Equal(0, services.SignInCount);
        Assert.Equal(0, services.LeaderboardShowCount);
        Assert.False(w.Ui.leaderboardRect!.ActiveSelf);
    }

    [Fact]
    public void ConsentGivenInAnEarlierRun_SignsInAtTheStart_SoTheFirstTapShowsTheBoard()
    {
        var services = new RecordingGameServices();
        var w = new InterfaceWorld(beforeLaunch: runtime =>
        {
            runtime.Services.GameServices = services;
            VeskPrefs.SetInt("_consentIsDone", 1);
        });
        // Checked before any tap: the constructor has run the start-up for a second, so only the
        // start can have signed in.
        Assert.True(services.IsSignedIn);
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);

        w.Tap(LeaderboardButton(w));

        Assert.Equal(1, services.LeaderboardShowCount);
        Assert.True(w.Ui.leaderboardRect!.ActiveSelf);
    }
}
