namespace Brawlmont;

/// <summary>The three boosts, each with its window event, its stored counter and its achievement.</summary>
public enum BoostKind
{
    Strength,
    Revenue,
    Autohit,
}

public static class BoostKinds
{
    public static string WindowEvent(this BoostKind kind) => kind switch
    {
        BoostKind.Revenue => GameEvents.RevenueBoostWindowPopUp,
        BoostKind.Autohit => GameEvents.AutohitBoostWindowPopUp,
        _ => GameEvents.BoostWindowPopUp,
    };

    public static string CounterKey(this BoostKind kind) => kind switch
    {
        BoostKind.Revenue => "revenue_boost_counter",
        BoostKind.Autohit => "autohit_boost_counter",
        _ => "strength_boost_counter",
    };

    /// <summary>The achievement and the count of earlier boosts of the kind at whose end it is unlocked.</summary>
    public static (string Achievement, int CountBefore) Achievement(this BoostKind kind) => kind switch
    {
        BoostKind.Revenue => ("boost_cash_3_times", 2),
        BoostKind.Autohit => ("boost_berserk_3_times", 2),
        _ => ("boost_strength_5_times", 4),
    };
}
