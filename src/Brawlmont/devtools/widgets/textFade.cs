/*
 * Places its interface object over a world point once, then plays one tween sequence that shows
 * the text, raises, enlarges and fades it, and destroys the object. OnSetUp must find the label
 * first; without one spawnAndFade only places the object.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A text shown at a point of the 3D world that rises, grows and fades, then takes its object away.</summary>
public class textFade : Component
{
    /// <summary>
    /// Shared by the sequences of all instances, so the id does not single out one text.
    /// </summary>
    public const string SequenceId = "scaleText";

    public Vector3 originalScale;
    public float time = 0.5f;
    public float endScale = 1.5f;
    public float amplitude = 2f;
    public float perio;

    private Label? _label;

    protected override void OnSetUp()
    {
        originalScale = Transform.LocalScale;
        _label = GetComponentInChildren<Label>(includeInactive: true);
    }

    public void spawnAndFade(Vector3 position, string damageValue)
    {
        var rect = GetComponent<UiRect>();
        var camera = Camera.Main;
        if (rect is not null && camera is not null)
        {
            // Both anchors get the same point: 250 pixels down a 1000-pixel screen gives 1 − 0.25
            // = 0.75. Without a UiRect or a main camera the text plays where it already is.
            var screen = camera.WorldToScreenPoint(position);
            var size = Runtime.Current.ScreenSize;
            // Viewport points run from the bottom left, screen pixels from the top left.
            rect.AnchorMin = rect.AnchorMax = new Vector2(screen.X / size.X, 1f - screen.Y / size.Y);
        }
        var label = _label;
        if (label is null) return;
        Tweens.Sequence().SetId(SequenceId).SetTarget(this)
            .AppendCallback(() =>
            {
                label.Enabled = true;
                label.Color = label.Color.WithAlpha(1f);
                label.Text = damageValue;
            })
            .Append(Transform.LocalMoveTo(Transform.LocalPosition + Vector3.UnitY, time).SetEase(Ease.OutSine))
            .Join(label.FadeTo(0f, time).SetEase(Ease.OutSine))
            .Join(Transform.ScaleTo(Transform.LocalScale * endScale, time).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                label.Enabled = false;
                Objects.Destroy(GameObject);
            })
            .Append(label.FadeTo(1f, time * 0.25f).SetEase(Ease.InElastic, amplitude, perio))
            .OnKill(() =>
            {
                // The sequence's own callback may already have destroyed the object; this covers a
                // sequence killed before reaching it.
                if (Objects.IsLive(GameObject)) Objects.Destroy(GameObject);
                label.Enabled = false;
                label.Color = label.Color.WithAlpha(1f);
                Transform.LocalScale = originalScale;
            });
    }
}
