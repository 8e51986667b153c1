using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>On the exit window: a back press while it shows quits; the press that opened it does not count.</summary>
public class turnTheAndroidGameOff : Component
{
    private long _enabledFrame;

    protected override void OnEnable() => _enabledFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Input.BackPressedSince(_enabledFrame)) UIManager.instance?.turnOffTheAndroidGame();
    }
}
