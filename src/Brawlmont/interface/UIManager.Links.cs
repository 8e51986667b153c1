using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Consent, outside links, the rating answer and leaving the game.</summary>
public partial class UIManager
{
    /// <summary>The player accepted the privacy window, in this run or an earlier one.</summary>
    public static bool HasConsent => VeskPrefs.GetInt("_consentIsDone") > 0;

    /// <summary>After the consent window's close (which must come first, or the speech bubble finds a window open).</summary>
    public void acceptedPrivacyPolicy()
    {
        VeskPrefs.SetInt("_consentIsDone", 1);
        Platform.GameServices.SignIn();
        Platform.AdMediation.SetUserConsent(true);
        EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
        EventManager.TriggerEvent(GameEvents.BeginTutorialStart);
    }

    public void privacyPolicyLink() => Platform.Links.Open(GameLinks.PrivacyPolicy);

    public void discordLink() => Platform.Links.Open(GameLinks.Community);

    /// <summary>True opens the store page; false does nothing.</summary>
    public void rateTheGame(bool flag)
    {
        if (flag) Platform.Links.Open(GameLinks.Store);
    }

    public void turnOffTheAndroidGame() => Runtime.Current.RequestQuit();
}
