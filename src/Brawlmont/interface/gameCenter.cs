using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The second sign-in path, at the start of the main scene through the platform's social interface.
/// Like the leaderboard button it signs in only after the privacy consent.
/// </summary>
public class gameCenter : Component
{
    public static gameCenter? sharedInstance;

    protected override void OnStart()
    {
        sharedInstance = this;
        if (!UIManager.HasConsent) return;
        Platform.GameServices.SignIn();
        Log.Debug(Platform.GameServices.IsSignedIn ? "Authenticated, checking achievements" : "Failed to authenticate");
    }
}
