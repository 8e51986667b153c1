/*
 * Switches a video button between a locked waiting look and its normal one. disableAdButton locks
 * it and starts the Waiting routine, which animates the dots, polls the game manager and calls
 * enableAdButton itself once a video is ready. The flag breakIt links them: disabling clears it,
 * enabling sets it, and the routine reads it to know when to end.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A window's video button while no rewarded video is ready: locked, with growing dots, asking for a load.</summary>
public class noAdsAvailable : Component
{
    public Label? buttonLabel;
    public float originalButtonLabelSize;
    public Button? adButton;
    public bool breakIt;
    public float originalLineHeight;

    /// <summary>The label's own text when a video is ready.</summary>
    public string readyTerm = "AD/WATCH";

    protected override void OnSetUp()
    {
        // Kept from the untouched label, since the waiting look overwrites both; margin and
        // alignment are not remembered and return to fixed values.
        originalButtonLabelSize = buttonLabel?.FontSize ?? 36f;
        originalLineHeight = buttonLabel?.LineSpacing ?? 0f;
    }

    public void disableAdButton()
    {
        breakIt = false;
        SetButton(false);
        if (buttonLabel is not null)
        {
            buttonLabel.LineSpacing = -8.3f;
            buttonLabel.Text = Localisation.Translate("AD/AD_NOT_READY") + "..";
            buttonLabel.Alignment = TextAlignment.Left;
            buttonLabel.Margin = new System.Numerics.Vector4(25f, 0f, 0f, 0f);
            buttonLabel.FontSize = 44f;
        }
        StartRoutine(Waiting());
    }

    public void enableAdButton()
    {
        breakIt = true;
        SetButton(true);
        if (buttonLabel is null) return;
        buttonLabel.LineSpacing = originalLineHeight;
        buttonLabel.FontSize = originalButtonLabelSize;
        buttonLabel.Text = Localisation.Translate(readyTerm);
        buttonLabel.Margin = default;
        buttonLabel.Alignment = TextAlignment.Right;
    }

    private IEnumerator Waiting()
    {
        string waiting = Localisation.Translate("AD/AD_NOT_READY");
        if (breakIt) yield break;
        while (true)
        {
            foreach (var dots in new[] { ".", "..", "..." })
            {
                yield return Wait.Seconds(0.5f);
                if (buttonLabel is not null) buttonLabel.Text = waiting + dots;
                // Without a game manager the video counts as not ready, and the wait goes on.
                if (GameManager.instance?.isRewardedVideoReady() ?? false)
                {
                    enableAdButton();
                    yield break;
                }
                // One load request per round of three half-second steps, and only after the check
                // above failed: at about 0.5 s, 2 s, 3.5 s and so on.
                if (dots == ".") GameManager.instance?.LoadRewardedAd();
            }
            if (breakIt) yield break;
        }
    }

    private void SetButton(bool ready)
    {
        if (adButton is null) return;
        adButton.Interactable = ready;
        var group = adButton.GetComponent<Group>();
        if (group is not null) group.Alpha = ready ? 1f : 0.5f;
    }
}
