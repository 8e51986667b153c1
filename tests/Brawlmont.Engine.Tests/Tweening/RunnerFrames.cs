using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Tweening;

/// <summary>Drives a runner through simulated frames; quarter seconds keep the times exact in binary.</summary>
internal static class RunnerFrames
{
    public static void Run(this TweenRunner runner, float seconds, float frame = 0.25f)
    {
        for (var played = 0f; played < seconds; played += frame) runner.Update(frame, frame);
    }
}
