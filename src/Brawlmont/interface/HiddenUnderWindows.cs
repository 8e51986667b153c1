using Brawlmont.Engine;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// A text standing in the ring (the ring's label, the tutorial woman's counter): a window or the tutorial's bubble
/// opens over the same part of the picture and would cut it in half, so the text waits until it closes.
/// </summary>
public class HiddenUnderWindows : Component
{
    private WorldLabel? _label;

    protected override void OnLateUpdate()
    {
        _label ??= GetComponent<WorldLabel>();
        if (_label is null) return;
        var shown = ObjectPooler.SharedInstance is not { popUpWindowsActive: true };
        if (_label.Enabled != shown) _label.Enabled = shown;
    }
}
