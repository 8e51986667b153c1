using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The component of every boxer: body references, health, state flags, steering.</summary>
public partial class Character_movement : Component
{
}
