namespace Brawlmont;

/// <summary>The uptime query of another platform; nothing in the game calls it.</summary>
public static class Uptime
{
    public static double RequestiOSDeviceUptime() =>
        throw new NotImplementedException("RequestiOSDeviceUptime() not implemented on this platform. It is an iOS function only!");
}
