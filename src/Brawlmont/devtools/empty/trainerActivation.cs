using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A behaviour with no steps: nothing builds it and nothing depends on it.</summary>
public class trainerActivation : Component
{
}
