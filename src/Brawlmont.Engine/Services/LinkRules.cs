namespace Brawlmont.Engine.Services;

/// <summary>Which addresses the game may hand to a browser: absolute https ones without user info, and nothing else.</summary>
public static class LinkRules
{
    /// <summary>
    /// The address as the browser should get it (trimmed, scheme and host in lower case), or null when it
    /// is refused. The parsed address is checked, not the text, so "HTTPS://" passes and
    /// "https://user:secret@host" does not.
    /// </summary>
    public static string? Normalise(string? address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps || uri.UserInfo.Length > 0 || string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>Why an address is refused, without repeating it (it may carry a secret).</summary>
    public static string RefusalOf(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri)
            ? uri.UserInfo.Length > 0 ? "it carries a user name or password" : $"its scheme is '{uri.Scheme}', not https"
            : "it is not an absolute address";
}
