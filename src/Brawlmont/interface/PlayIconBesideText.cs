using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A video button's play icon stands just before the first letter of the button's text, wherever its alignment and
/// length put it: at the button's left edge it read as apart from a right-aligned "x3 REWARD". While the text is not
/// left-aligned the two are centred on the button together; a left-aligned text ("NOT READY..." with growing dots)
/// keeps its start, so the icon stays put while the dots grow.
/// </summary>
public class PlayIconBesideText : Component
{
    private const float Gap = 18f;

    public Label? label;

    private UiRect? _icon, _text;

    protected override void OnLateUpdate()
    {
        _icon ??= GetComponent<UiRect>();
        _text ??= label?.GetComponent<UiRect>();
        if (label is null || _icon is null || _text is null) return;
        var layout = label.GetLayout();
        if (layout.Runs.Count == 0) return;
        float first = float.MaxValue;
        // By index: a foreach over the read-only list would make an enumerator every frame.
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++) first = MathF.Min(first, runs[i].X);
        float iconWidth = _icon.Size.X;
        if (label.Alignment != TextAlignment.Left)
        {
            // The left edge of the text's box in the button's centred coordinates, and where the pair's text would start.
            float start = _text.AnchoredPosition.X - _text.Size.X * _text.Pivot.X + first;
            float centred = -(iconWidth + Gap + layout.TextWidth) / 2f + iconWidth + Gap;
            Move(_text, centred - start);
        }
        float textStart = _text.AnchoredPosition.X - _text.Size.X * _text.Pivot.X + first;
        Move(_icon, textStart - Gap - iconWidth / 2f - _icon.AnchoredPosition.X);
    }

    private static void Move(UiRect rect, float by)
    {
        if (MathF.Abs(by) > 0.01f) rect.AnchoredPosition += new Vector2(by, 0f);
    }
}
