namespace Brawlmont.Engine.Services;

/// <summary>
/// Game analytics. The game only starts this service at scene start and sends it no events of its own,
/// so starting it is all the port offers.
/// </summary>
public interface IGameAnalytics
{
    void Initialize();
}
