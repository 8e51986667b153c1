using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The scene hub: the hero, the shared flags, the object pools, slow motion and camera zoom.</summary>
public partial class ObjectPooler : Component
{
    public static ObjectPooler? SharedInstance;
}
