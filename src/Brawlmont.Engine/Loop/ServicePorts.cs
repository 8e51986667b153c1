using Brawlmont.Engine.Audio;
using Brawlmont.Engine.Services;

namespace Brawlmont.Engine;

/// <summary>The outside services a runtime talks to; hosts put their local implementations here.</summary>
public sealed class ServicePorts
{
    public IUptimeClock Uptime { get; set; } = new SystemUptimeClock();
    public IAppAnalytics AppAnalytics { get; set; } = new NullAnalytics();
    public IGameAnalytics GameAnalytics { get; set; } = new NullAnalytics();
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();
    public IAdMediation AdMediation { get; set; } = new RecordingAdMediation();
    public RichText.IFontMetrics FontMetrics { get; set; } = new RichText.ApproximateFontMetrics();
    public ILinkOpener Links { get; set; } = new RecordingLinkOpener();
    public IGameServices GameServices { get; set; } = new RecordingGameServices();
    public IHaptics Haptics { get; set; } = new RecordingHaptics();
    public IScreenCapture ScreenCapture { get; set; } = new RecordingScreenCapture();
    public IRemoteConfig RemoteConfig { get; set; } = new ManualRemoteConfig();
    public ILocalNotifications Notifications { get; set; } = new RecordingNotifications();
}
