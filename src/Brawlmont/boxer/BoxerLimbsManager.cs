using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The hero's seventeen limb objects, for the boxer copies shown in windows.</summary>
public class BoxerLimbsManager : Component
{
    public static BoxerLimbsManager? instance;

    public GameObject? head;
    public GameObject? pelvis;
    public GameObject? chest;
    public GameObject? armRight1;
    public GameObject? armRight2;
    public GameObject? armRight3;
    public GameObject? armRight4;
    public GameObject? armLeft1;
    public GameObject? armLeft2;
    public GameObject? armLeft3;
    public GameObject? armLeft4;
    public GameObject? legRight1;
    public GameObject? legRight2;
    public GameObject? legRight3;
    public GameObject? legLeft1;
    public GameObject? legLeft2;
    public GameObject? legLeft3;

    protected override void OnSetUp()
    {
        if (instance is null || !Objects.IsLive(instance)) instance = this;
    }
}
