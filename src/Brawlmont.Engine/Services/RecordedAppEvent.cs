namespace Brawlmont.Engine.Services;

/// <summary>One app event as <see cref="RecordingAnalytics"/> received it.</summary>
public sealed record RecordedAppEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, object>? Parameters);
