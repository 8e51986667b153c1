using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// A text standing in the ring (the ring's label, the tutorial woman's counter): a window or the tutorial's bubble
/// opens over the same part of the picture and would cut it in half, so the text waits until it closes; and when the
/// camera swings so low that the text would stand under the top bar's rows, or comes so near that the text would read
/// larger than <see cref="MaxLineShare"/>, it waits for the camera to come back.
/// </summary>
public class CoveredRingText : Component
{
    /// <summary>Half of a two-line text's height, in the display's units.</summary>
    private const float HalfText = 100f;

    /// <summary>The largest share of the picture's height one line of the text may take; none by default.</summary>
    public float MaxLineShare { get; set; } = float.PositiveInfinity;

    private WorldLabel? _label;

    protected override void OnLateUpdate()
    {
        _label ??= GetComponent<WorldLabel>();
        if (_label is null) return;
        var shown = ObjectPooler.SharedInstance is not { popUpWindowsActive: true } && !UnderTheTopRows() && !TooNear(_label);
        if (_label.Enabled != shown) _label.Enabled = shown;
    }

    private bool TooNear(WorldLabel label) => Camera.Main is { } camera && label.LineShare(camera) > MaxLineShare;

    private bool UnderTheTopRows()
    {
        var ui = UIManager.instance;
        if (Camera.Main is not { } camera || ui?.UICanvas is not { } canvas) return false;
        if (InterfaceSpace.WorldToCanvas(camera, canvas, Transform.Position) is not { } point) return false;
        var scale = ui.hudGroup?.Transform.LocalScale.Y ?? 1f;
        return canvas.Size.Y - point.Y < (HudLayout.TopRowsDepth + HalfText) * scale;
    }
}
