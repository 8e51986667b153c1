using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// A text standing in the ring (the ring's label, the tutorial woman's counter): a window or the tutorial's bubble
/// opens over the same part of the picture and would cut it in half, so the text waits until it closes; so it does
/// while the tutorial's glove points at a button just above it (the move buttons), tapping over its lines; and when the
/// camera swings so low that the text would stand under the top bar's rows, or comes so near that the text would read
/// larger than <see cref="MaxLineShare"/>, it waits for the camera to come back. Its letters shrink from the size it was
/// built with where its longest line would reach under the side columns' buttons (a long language's "BOSSES TO GO"), or
/// past the picture's edge where it stands with no columns shown (the tutorial woman's counter).
/// </summary>
public class CoveredRingText : Component
{
    /// <summary>Half of a two-line text's height, and half of its longest line's width, in the display's units.</summary>
    private const float HalfText = 100f, HalfWidth = 230f;

    /// <summary>The largest share of the picture's height one line of the text may take; none by default.</summary>
    public float MaxLineShare { get; set; } = float.PositiveInfinity;

    /// <summary>The room the longest line keeps free at each side of the picture, in the display's units: the side columns' by default.</summary>
    public float SideMargin { get; set; } = HudLayout.SideColumnWidth;

    private WorldLabel? _label;
    private tutorialHand? _hand;
    private bool _handSought;
    private float _fullSize;
    private string? _measured;
    private float _widestLine;

    protected override void OnLateUpdate()
    {
        _label ??= GetComponent<WorldLabel>();
        if (_label is null) return;
        FitBetweenTheColumns(_label);
        var shown = ObjectPooler.SharedInstance is not { popUpWindowsActive: true } && !TooNear(_label) && !CoveredOnTheDisplay();
        if (_label.Enabled != shown) _label.Enabled = shown;
    }

    /// <summary>
    /// The letters' size at which the longest line, centred where the label stands, keeps inside the side columns (its
    /// outline and a little room included), and never above the size the label was built with.
    /// </summary>
    private void FitBetweenTheColumns(WorldLabel label)
    {
        if (_fullSize <= 0f) _fullSize = label.WorldSize;
        if (!ReferenceEquals(_measured, label.Text))
        {
            _measured = label.Text;
            _widestLine = WidestLine(label);
        }
        var ui = UIManager.instance;
        if (_widestLine <= 0f || Camera.Main is not { } camera || ui?.UICanvas is not { } canvas) return;
        if (InterfaceSpace.WorldToCanvas(camera, canvas, Transform.Position) is not { } point) return;
        float depth = camera.WorldToScreenPoint(Transform.Position).Z;
        if (depth <= 0f) return;
        var scale = ui.hudGroup?.Transform.LocalScale.X ?? 1f;
        float column = SideMargin * scale;
        float halfRoom = MathF.Min(point.X - column, canvas.Size.X - column - point.X);
        // Canvas units per world unit at the label's depth; the line's width per unit of letter size, and 5 % for its outline.
        float perWorldUnit = canvas.Size.Y / (2f * camera.HalfHeightAt(depth));
        float fitting = 2f * MathF.Max(0f, halfRoom) / (_widestLine * 1.05f * perWorldUnit);
        label.WorldSize = MathF.Min(_fullSize, fitting);
    }

    /// <summary>The widest of the lines as drawn (plain text, one size), per unit of letter size.</summary>
    private static float WidestLine(WorldLabel label)
    {
        const float Measured = 100f;
        var metrics = Runtime.Current.Services.FontMetrics;
        float widest = 0f;
        foreach (var line in label.Document.PlainText.Replace("\uFFFC", "").Split('\n')) widest = MathF.Max(widest, metrics.MeasureWidth(label.Font, line, Measured) / Measured);
        return widest;
    }

    private bool TooNear(WorldLabel label) => Camera.Main is { } camera && label.LineShare(camera) > MaxLineShare;

    private bool CoveredOnTheDisplay()
    {
        var ui = UIManager.instance;
        if (Camera.Main is not { } camera || ui?.UICanvas is not { } canvas) return false;
        if (InterfaceSpace.WorldToCanvas(camera, canvas, Transform.Position) is not { } point) return false;
        var scale = ui.hudGroup?.Transform.LocalScale.Y ?? 1f;
        return canvas.Size.Y - point.Y < (HudLayout.TopRowsDepth + HalfText) * scale || UnderTheHand(point, scale);
    }

    private bool UnderTheHand(Vector2 point, float scale)
    {
        if (!_handSought)
        {
            _hand = Objects.FindComponent<tutorialHand>();
            _handSought = true;
        }
        if (_hand is not { IsPointing: true } || !Objects.IsLive(_hand) || _hand.GetComponent<UiRect>() is not { } rect) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var (min, max) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        var half = new Vector2(HalfWidth, HalfText) * scale;
        return min.X < point.X + half.X && point.X - half.X < max.X && min.Y < point.Y + half.Y && point.Y - half.Y < max.Y;
    }
}
