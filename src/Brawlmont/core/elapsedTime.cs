using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The game's clock for stored time stamps: whole seconds since the machine booted, which changing the
/// date does not move. Asked afresh at every call.
/// </summary>
public static class elapsedTime
{
    public static double GetElapsedTime() => Math.Floor(Platform.Uptime.SecondsSinceBoot);

    /// <summary>The same clock; the name is kept for the callers that ask the operating system by name.</summary>
    public static double GetAndroidElapsedRealtime() => GetElapsedTime();

    /// <summary>
    /// The stamp stored as text under the plain key <paramref name="key"/>. A missing one, or one that is not
    /// a finite number of seconds ("abc", "NaN", "1e400"), is written anew with the clock now, so that no
    /// time has passed; an unreadable one is logged.
    /// </summary>
    public static double ReadStamp(string key)
    {
        var text = Preferences.GetString(key);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var stamp) && double.IsFinite(stamp) && stamp >= 0) return stamp;
        if (text.Length > 0) Log.Error($"stored time stamp '{key}' could not be read; it counts as no time passed");
        var now = StampNow();
        Preferences.SetString(key, now);
        Preferences.Save();
        return double.Parse(now, CultureInfo.InvariantCulture);
    }

    /// <summary>The clock now as a stamp's text: the shortest decimal that reads back as the same number.</summary>
    public static string StampNow() => GetElapsedTime().ToString("R", CultureInfo.InvariantCulture);
}
