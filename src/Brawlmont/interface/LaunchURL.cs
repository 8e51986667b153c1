using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A link button's address; the link opener hands only https addresses to the browser.</summary>
public class LaunchURL : Component
{
    public string URL = "";

    public void urlLinkOrWeb() => Platform.Links.Open(URL);
}
