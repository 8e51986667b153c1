/*
 * Each time the button is enabled, restartTween sets its starting scale and plays one endless
 * sequence, built at first need and restarted afterwards. Its tweens change the scales directly
 * but the colour only in tempColor, which ApplyPulseColour copies to the button at each update of
 * the sequence. openButton and endlessSequence offer plainer scale loops. The tweens are found
 * again by id: openButton uses _showId, while the main pulse and endlessSequence share _pulseId.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The boss button's pulse: it swells and brightens while a boss is ready.</summary>
public class bossButtonController : Component
{
    public ColorBlock colorsOriginal = ColorBlock.Default;
    public Color originalActiveColor = Color.White;
    public Color tempColor = Color.White;
    public float durationOpen = 0.6f, amplitudeOpen = 0.3f, periodOpen = 0.3f;
    public float durationClose = 0.6f, amplitudeClose = 0.3f, periodClose = 0.3f;
    public float durationLabelOpen = 0.5f, amplitudeLabelOpen = 0.3f, periodLabelOpen = 0.3f;
    public float durationLabelClose = 0.5f, amplitudeLabelClose = 0.3f, periodLabelClose = 0.3f;
    public Color newBrighterColor = Color.FromHex("#FFE066");

    private Button? _button;
    // Made once: the button shows at every boss offer.
    private string _showId = "", _closeId = "", _pulseId = "";
    private Sequence? _swell;

    protected override void OnSetUp()
    {
        // The object's name is part of each id, so killing an id does not touch the tweens of a
        // button with another name.
        _showId = "showBossButton" + Name;
        _closeId = "closeBossButton" + Name;
        _pulseId = "endlessSequence" + Name;
        _button = GetComponent<Button>();
        if (_button is not null) colorsOriginal = _button.Colors;
        // Kept apart because ApplyPulseColour overwrites colorsOriginal.Normal as it runs; this
        // field still holds the starting colour that the pulse returns to.
        originalActiveColor = colorsOriginal.Normal;
        tempColor = colorsOriginal.Normal;
    }

    protected override void OnEnable()
    {
        restartTween();
        Tweens.Kill(_showId);
        Tweens.Kill(_closeId);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(_showId);
        // The id of the pulse is not killed here, which leaves the kept sequence for the next
        // showing.
        Tweens.Kill(_closeId);
    }

    protected override void OnUpdate()
    {
        // R, not S: S is the developer's screenshot.
        if (Runtime.Current.DeveloperMode && Input.IsKeyPressed(Key.R)) restartTween();
    }

    /// <summary>Restarts the pulse from a slightly swollen button.</summary>
    public void restartTween()
    {
        Tweens.Kill(_showId);
        Tweens.Kill(_closeId);
        var label = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        // The same 1.025 at which the closing half ends, so the loop starts over without a jump in
        // size.
        Transform.LocalScale = new Vector3(1.025f, 1.025f, 1f);
        if (label is not null) label.LocalScale = new Vector3(1.025f, 1.025f, 1f);
        if (_button is not null) _button.Colors = colorsOriginal;
        // One kept pulse, played again at each showing.
        if (_swell is { IsActive: true })
        {
            _swell.Restart();
            return;
        }
        // Reached only without an active kept sequence; clears whatever else runs under the id,
        // such as the loop of endlessSequence, before a new one is built.
        Tweens.Kill(_pulseId);
        // Append adds a step after the last and Join runs beside it. With the default durations,
        // 0.6 seconds of swelling and 0.6 of closing make a loop of 1.2 seconds, and the label's
        // 0.5-second tweens fit inside each half.
        var swell = _swell = Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(1.075f, 1.075f, 1f), durationOpen).SetEase(Ease.OutElastic, amplitudeOpen, periodOpen))
            .Join(Tweens.To(() => tempColor, c => tempColor = c, newBrighterColor, durationOpen).SetEase(Ease.OutElastic, amplitudeOpen, periodOpen));
        if (label is not null) swell.Join(label.ScaleTo(new Vector3(1.075f, 1.075f, 1f), durationLabelOpen).SetEase(Ease.OutElastic, amplitudeLabelOpen, periodLabelOpen));
        swell.Append(Transform.ScaleTo(new Vector3(1.025f, 1.025f, 1f), durationClose).SetEase(Ease.OutElastic, amplitudeClose, periodClose))
            .Join(Tweens.To(() => tempColor, c => tempColor = c, originalActiveColor, durationClose));
        if (label is not null) swell.Join(label.ScaleTo(new Vector3(1.025f, 1.025f, 1f), durationLabelClose).SetEase(Ease.OutElastic, amplitudeLabelClose, periodLabelClose));
        // A loop count of -1 repeats without end, and unscaled time keeps the pulse moving when
        // game time is slowed or stopped.
        swell.SetLoops(-1).UseUnscaledTime().SetId(_pulseId).SetTarget(GameObject).OnUpdate(ApplyPulseColour).SetKept();
    }

    private void ApplyPulseColour()
    {
        // Writes to a copy with only the normal colour changed, so the other button states keep
        // their colours.
        colorsOriginal = colorsOriginal with { Normal = tempColor };
        if (_button is not null) _button.Colors = colorsOriginal;
    }

    /// <summary>
    /// Loops between 1.15 and 1.05, 0.75 seconds a round. Killing _showId first keeps a second call
    /// from stacking another loop on the same scale.
    /// </summary>
    public void openButton()
    {
        Transform.LocalScale = Vector3.One;
        Tweens.Kill(_showId);
        Tweens.Kill(_closeId);
        Tweens.Sequence()
            .Append(Transform.ScaleTo(1.15f, 0.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Append(Transform.ScaleTo(1.05f, 0.25f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .SetLoops(-1).UseUnscaledTime().SetId(_showId).SetTarget(GameObject);
    }

    public void endlessSequence()
    {
        // Also ends the kept pulse of restartTween, which runs under the same id.
        Tweens.Kill(_pulseId);
        Tweens.Sequence()
            .Append(Transform.ScaleTo(1.2f, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Append(Transform.ScaleTo(1.05f, 0.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .SetLoops(-1).UseUnscaledTime().SetId(_pulseId).SetTarget(GameObject);
    }

    public void closeButton()
    {
        Tweens.Kill(_showId);
        // The zero scale does not outlast the next showing, since OnEnable calls restartTween and
        // that sets 1.025 again.
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
    }
}
