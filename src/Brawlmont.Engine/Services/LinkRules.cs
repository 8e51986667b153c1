namespace Brawlmont.Engine.Services;

/// <summary>Which addresses the game may hand to a browser: absolute https ones and nothing else.</summary>
public static class LinkRules
{
    public static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
}
