using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The hero's seventeen limb objects, for the boxer copies shown in windows.</summary>
public class BoxerLimbsManager : Component
{
    public static BoxerLimbsManager? instance;

    /// <summary>The hero's limbs in <see cref="BoxerPart.LimbOrder"/>.</summary>
    public GameObject?[] limbs = new GameObject?[BoxerPart.LimbOrder.Length];

    public GameObject? Limb(string part) => limbs[Array.IndexOf(BoxerPart.LimbOrder, part)];

    protected override void OnSetUp()
    {
        if (instance is null || !Objects.IsLive(instance)) instance = this;
    }
}
