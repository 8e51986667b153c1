using System.Diagnostics;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;

namespace Brawlmont.Desktop.Platform;

/// <summary>Hands https addresses to the system's browser; anything else is refused.</summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string address)
    {
        if (!LinkRules.IsAllowed(address))
        {
            Log.Warning($"Refused to open '{address}': only https addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"No browser to open '{address}': {e.Message}");
            return false;
        }
    }
}
