using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Swaps its renderer between its own material and the zombie one.</summary>
public class changeMaterialToScript : Component
{
    public Material? materialOriginal;
    public Material? zombieMaterial;

    public void changeToZombie(bool flage)
    {
        var renderer = GetComponent<ShapeRenderer>();
        if (renderer is not null) renderer.Material = flage ? zombieMaterial : materialOriginal;
    }
}
