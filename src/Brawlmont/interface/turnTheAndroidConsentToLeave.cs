using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>On the consent window: the back key leaves the policy text for the consent view.</summary>
public class turnTheAndroidConsentToLeave : Component
{
    public GameObject?[] arrayOfConsentObjects = [];
    public GameObject?[] arrayOfPrivacyPolicyObjects = [];

    private long _enabledFrame;

    protected override void OnEnable() => _enabledFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (!Input.BackPressedSince(_enabledFrame)) return;
        foreach (var view in arrayOfConsentObjects) view?.SetActive(true);
        foreach (var view in arrayOfPrivacyPolicyObjects) view?.SetActive(false);
    }
}
