/*
 * InitPopup sets the picture, the callback and the starting look, then starts three things that
 * run side by side: the backdrop's fade, the card's spin and the typing routine. The callback is
 * kept until OnClick invokes it, which a tap can do before the animations end.
 */
using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The celebration of a move won from a champion: the card spins in, the title types itself, a tap goes on.</summary>
public class SpecialGiftUnlockedAnim : Component
{
    public Image? img;
    public float waitBetweenChars = 0.05f;
    public Image? overlay;
    public GameObject? container;
    public Label? titleText;

    private Action? _clickCallback;
    private string _title = "";
    private Routine? _typing;

    public void InitPopup(string spr, Action? callback, string moveTitle)
    {
        if (img is not null) img.Sprite = spr;
        _title = moveTitle;
        _clickCallback = callback;
        if (overlay is { } backdrop)
        {
            backdrop.Color = backdrop.Color.WithAlpha(0f);
            Tweens.To(() => backdrop.Color.A, a => backdrop.Color = backdrop.Color.WithAlpha(a), 0.8f, 0.5f).SetTarget(backdrop);
        }
        if (container is { } card)
        {
            card.Transform.LocalScale = Vector3.Zero;
            card.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 50f);
            // Join runs the turn from 50 to 0 degrees alongside the one-second growth, not after
            // it.
            Tweens.Sequence()
                .Append(card.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic))
                .Join(Tweens.To(() => 50f, a => card.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, a), 0f, 1f).SetEase(Ease.OutElastic))
                .SetTarget(card);
        }
        if (titleText is not null) titleText.Text = "";
        typerWrite(_title, 0.5f);
    }

    public void typerWrite(string text, float delay)
    {
        // Each call puts the pause back to 0.05, so another speed has to be set after this call;
        // the routine reads the field at each wait.
        waitBetweenChars = 0.05f;
        // Two routines would both write MaxVisibleCharacters, so the earlier one is stopped first.
        StopRoutine(_typing);
        _typing = StartRoutine(TypeIn(text, delay));
    }

    private IEnumerator TypeIn(string text, float delay)
    {
        yield return Wait.Seconds(delay);
        if (titleText is null) yield break;
        titleText.Text = text;
        // Read after Text is set, as the count belongs to the new title.
        int count = titleText.VisibleCharacterCount;
        // Runs from 0 to count inclusive: 3 characters take four steps and three waits, 0.15
        // seconds after the delay.
        for (int shown = 0; shown <= count; shown++)
        {
            titleText.MaxVisibleCharacters = shown;
            if (shown < count) yield return Wait.Seconds(waitBetweenChars);
        }
    }

    public void OnClick() => _clickCallback?.Invoke();
}
