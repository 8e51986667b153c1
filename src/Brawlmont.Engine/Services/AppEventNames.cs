namespace Brawlmont.Engine.Services;

/// <summary>The app-event service's standard event and parameter names, shared by every implementation.</summary>
public static class AppEventNames
{
    public const string AchievedLevel = "achieved_level";
    public const string UnlockedAchievement = "unlocked_achievement";
    public const string SpentCredits = "spent_credits";

    public const string LevelParameter = "level";
    public const string DescriptionParameter = "description";
    public const string ContentIdParameter = "content_id";
    public const string ContentTypeParameter = "content_type";
}
