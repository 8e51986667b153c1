/*
 * Runs a badge's scale, glow and number through tweens in unscaled time, so they play on while the
 * game is paused. Enabling leaves the badge at scale zero, so it stays unseen until showIndicator
 * opens it or a rising number bounces it. Tween ids carry the object's name, which lets a new call
 * replace its own earlier animation; two badges of the same name would stop each other's.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A number badge on a tab: pops in, bounces when its number rises, and (prestige) glows orange.</summary>
public class indicatorObject : Component
{
    public Label? indicatorLabel;
    public Color originalActiveColor;
    public Color newBrighterColor = Color.FromBytes(230, 145, 0);
    public Color tempColor;
    public bool isActive;

    private Image? Badge => GetComponent<Image>();

    protected override void OnSetUp()
    {
        // Taken before the glow changes the image, because each glow cycle returns to this colour;
        // white when there is no image.
        originalActiveColor = Badge?.Color ?? Color.White;
        tempColor = originalActiveColor;
        newBrighterColor = Color.FromBytes(230, 145, 0);
    }

    protected override void OnEnable() => Transform.LocalScale = Vector3.Zero;

    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;

    // Asked again at every coin while it stands: a badge already at its scale has nothing to open.
    public void showIndicator(float delay, float scale, bool tintColor)
    {
        var openId = OpenId;
        // A call while the opening still runs starts it over, delay included.
        if (Transform.LocalScale != new Vector3(scale) || Tweens.IsActive(openId))
        {
            Tweens.Kill(openId);
            Tweens.Sequence().SetId(openId).UseUnscaledTime().AppendInterval(delay).Append(Transform.ScaleTo(scale, 0.1f));
        }
        // The tint part runs once, however often the badge is asked for, until closeIndicator
        // clears isActive.
        if (!tintColor || isActive) return;
        isActive = true;
        var boosts = UIManager.instance?.boostsRect;
        if (boosts is not null && boosts.Transform.ChildCount > 0) boosts.Transform.GetChild(0).GameObject.GetComponent<Button>()?.Click();
        string tintId = "tintButton" + Name;
        Tweens.Kill(tintId);
        // Endless two-second cycle: one second to the brighter colour, one back. The tweens move
        // only tempColor, and the update callback copies it to the image.
        Tweens.Sequence().SetId(tintId).UseUnscaledTime().SetLoops(-1, LoopMode.Restart)
            .Append(Tweens.To(() => tempColor, c => tempColor = c, newBrighterColor, 1f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Append(Tweens.To(() => tempColor, c => tempColor = c, originalActiveColor, 1f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .OnUpdate(() =>
            {
                if (Badge is not null) Badge.Color = tempColor;
            });
    }

    public void closeIndicator()
    {
        GameObject.SetActive(false);
        if (!isActive) return;
        isActive = false;
        string id = "closeUIIndicator" + Name;
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).UseUnscaledTime().Append(Transform.ScaleTo(0f, 0.05f)).AppendCallback(() => GameObject.SetActive(false));
    }

    private string OpenId => _openId ??= "openingUIIndicator" + Name;
    private string? _openId;

    /// <summary>A rising number bounces the badge; a falling one only changes the text.</summary>
    public void setIndicatorNumberTo(int number)
    {
        // Text that is not a whole number, or no label, counts as 0. From "3", a 5 bounces the
        // badge; from "5", a 3 or another 5 does not.
        int shown = indicatorLabel is not null && int.TryParse(indicatorLabel.TextSpan, out int parsed) ? parsed : 0;
        if (shown < number)
        {
            string id = "scaleUpAndBackUIIndicator" + Name;
            Tweens.Kill(id);
            Tweens.Sequence().SetId(id).UseUnscaledTime()
                .Append(Transform.ScaleTo(1.2f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f))
                .Append(Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
        }
        indicatorLabel?.SetNumber(number, null, CultureInfo.CurrentCulture);
    }
}
