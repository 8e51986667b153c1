using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The leaderboard button of the settings window: signs in to the game services once the player has
/// given consent, and shows the "Top knockdowns" board. Without the recorded consent it never signs in.
/// </summary>
public class leaderboardManager : Component
{
    public Button? mainButton;

    /// <summary>The board's own window, shown in place of the settings window.</summary>
    public LeaderboardWindow? boardWindow;

    protected override void OnEnable() => Platform.GameServices.LeaderboardScreenRequested += ShowBoard;

    protected override void OnDisable() => Platform.GameServices.LeaderboardScreenRequested -= ShowBoard;

    protected override void OnStart()
    {
        if (UIManager.HasConsent) Platform.GameServices.SignIn();
        mainButton?.OnClick.AddListener(TurnOnTheLeaderBoards);
    }

    /// <summary>Signed in: the board. Otherwise a sign-in, and the player taps again to see it.</summary>
    public void TurnOnTheLeaderBoards()
    {
        var services = Platform.GameServices;
        if (services.IsSignedIn)
        {
            services.ShowLeaderboard(GameBoards.TopKnockdowns);
            return;
        }
        if (!UIManager.HasConsent)
        {
            Log.Debug("leaderboard: no sign-in before the privacy consent");
            return;
        }
        services.SignIn();
        if (!services.IsSignedIn) Log.Warning("leaderboard: sign-in failed; the next tap tries again");
    }

    private void ShowBoard(string leaderboard)
    {
        if (boardWindow is null) return;
        // The open window hands over to the board; the window protocol stays open until the board's close.
        UIManager.instance?.optionsRect?.SetActive(false);
        boardWindow.GameObject.SetActive(true);
        boardWindow.Show(leaderboard);
    }
}
