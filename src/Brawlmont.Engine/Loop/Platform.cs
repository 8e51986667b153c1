/*
 * Gives game code short names for the service ports of the current runtime. Each property looks up
 * Runtime.Current afresh, so it follows a change of world, whereas a reference kept by the caller
 * does not; with no runtime set, reading one throws InvalidOperationException.
 */
using Brawlmont.Engine.Services;

namespace Brawlmont.Engine;

/// <summary>The current runtime's outside services, for game code.</summary>
public static class Platform
{
    public static IUptimeClock Uptime => Runtime.Current.Services.Uptime;
    public static IAppAnalytics AppAnalytics => Runtime.Current.Services.AppAnalytics;
    public static IGameAnalytics GameAnalytics => Runtime.Current.Services.GameAnalytics;
    public static IAdMediation AdMediation => Runtime.Current.Services.AdMediation;
    public static ILinkOpener Links => Runtime.Current.Services.Links;
    public static IGameServices GameServices => Runtime.Current.Services.GameServices;
    public static IHaptics Haptics => Runtime.Current.Services.Haptics;
    public static IScreenCapture ScreenCapture => Runtime.Current.Services.ScreenCapture;
    public static IRemoteConfig RemoteConfig => Runtime.Current.Services.RemoteConfig;
    public static ILocalNotifications Notifications => Runtime.Current.Services.Notifications;
}
