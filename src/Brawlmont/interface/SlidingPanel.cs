/*
 * Slides a panel between a resting height, read from its UiRect at start, and a height 110 units
 * lower. A subclass names the two events. OnEnable and OnDisable switch one set of listeners on
 * and off, and both handlers end in Slide, which runs the tween.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A panel that slides 110 units down to make room for a timed button and back up, on its two events.</summary>
public abstract class SlidingPanel : Component
{
    public Vector3 originalPosition;

    protected abstract string DownEvent { get; }
    protected abstract string UpEvent { get; }

    protected override void OnStart()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null) originalPosition = new Vector3(rect.AnchoredPosition, Transform.LocalPosition.Z);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(DownEvent, SlideDown)
        .On(UpEvent, SlideUp)).Listen(on);

    private void SlideDown() => Slide("moveDownTheUI", originalPosition.Y - 110f);

    private void SlideUp() => Slide("moveUpTheUI", originalPosition.Y);

    private void Slide(string idPrefix, float y)
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        // Both ids are killed whichever way the panel goes, so a slide still running the other way
        // cannot fight the new one over the position.
        Tweens.Kill("moveUpTheUI" + Name);
        Tweens.Kill("moveDownTheUI" + Name);
        Tweens.Sequence().SetId(idPrefix + Name).Append(rect.AnchorTo(new Vector2(0f, y), 0.35f).SetEase(Ease.OutElastic, 2f, 0.5f));
    }
}
