namespace Brawlmont;

/// <summary>The outside addresses the game offers; the host sets them from its settings.</summary>
public static class GameLinks
{
    public const string DefaultStore = "https://play.google.com/store/apps/details?id=com.brawlmont.idleboxing";
    public const string DefaultPrivacyPolicy = "https://brawlmont.example.com/privacy";
    public const string DefaultCommunity = "https://discord.gg/brawlmont";
    public const string DefaultSocialPage = "https://x.com/brawlmont";

    public static string Store { get; set; } = DefaultStore;
    public static string PrivacyPolicy { get; set; } = DefaultPrivacyPolicy;
    public static string Community { get; set; } = DefaultCommunity;
    public static string SocialPage { get; set; } = DefaultSocialPage;

    /// <summary>Reads "storeUrl", "privacyPolicyUrl", "communityUrl" and "socialPageUrl" through the given settings lookup.</summary>
    public static void Configure(Func<string, string, string> setting)
    {
        Store = setting("storeUrl", DefaultStore);
        PrivacyPolicy = setting("privacyPolicyUrl", DefaultPrivacyPolicy);
        Community = setting("communityUrl", DefaultCommunity);
        SocialPage = setting("socialPageUrl", DefaultSocialPage);
    }
}
