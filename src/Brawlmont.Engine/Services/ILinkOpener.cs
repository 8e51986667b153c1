namespace Brawlmont.Engine.Services;

/// <summary>Opens an address in the player's browser; hosts open only https addresses.</summary>
public interface ILinkOpener
{
    /// <summary>True when the address was handed to the browser.</summary>
    bool Open(string address);
}
