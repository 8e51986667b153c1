/*
 * Passes an address through LinkRules and launches only the normalised result; a refusal or a
 * caught launch failure becomes a logged warning and false.
 */
using System.Diagnostics;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;

namespace Brawlmont.Desktop.Platform;

/// <summary>Hands https addresses to the system's browser; anything else is refused and logged.</summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string address)
    {
        if (LinkRules.Normalise(address) is not string allowed)
        {
            Log.Warning($"refused to open a link: {LinkRules.RefusalOf(address)}; only https addresses are opened");
            return false;
        }
        try
        {
            // Without UseShellExecute the address would be taken for an executable's file name.
            // Start may return null when a running browser takes the link, which using allows;
            // disposing releases the handle, not the browser.
            using var process = Process.Start(new ProcessStartInfo(allowed) { UseShellExecute = true });
            // Reached once the launch is handed over, whether or not the page loads.
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"no browser to open '{allowed}': {e.Message}");
            return false;
        }
    }
}
