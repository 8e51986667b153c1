using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The device back key presses the button on this object, as a tap would: not while it is locked.</summary>
public class escapeAndroidButton : Component
{
    private long _enabledFrame;

    protected override void OnEnable() => _enabledFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Input.BackPressedSince(_enabledFrame) && GetComponent<Button>() is { IsInteractable: true } button) button.Click();
    }
}
