using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Weapon looks kept in one place; it registers itself, and nothing reads them.</summary>
public class sharedWeaponMeshes : Component
{
    public static sharedWeaponMeshes? SharedInstance;

    public Material? material1;
    public Material? material2;
    public Shape[] weaponMeshes = new Shape[10];

    protected override void OnSetUp() => SharedInstance = this;
}
