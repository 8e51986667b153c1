/*
 * Adds speed × frame time to the percentage each frame while it is on and has not passed 100 or,
 * with enableSpecified, the target, then writes it to the image and the label. The check comes
 * before the step, so a bar that stops ends slightly past its limit: 99.8 may become 100.2 and
 * stay there.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A percentage loading bar with a label; it may stop at a target value, loop to it, or restart past 100.</summary>
public class ProgressBar : Component
{
    public GameObject? loadingBar;
    public GameObject? textPercent;
    public bool isOn;
    public bool restart;
    public float currentPercent;
    public int speed;
    public bool enableSpecified;
    public bool enableLoop;
    public float specifiedValue;

    protected override void OnUpdate()
    {
        bool advancing = isOn && currentPercent <= 100f && (!enableSpecified || currentPercent <= specifiedValue);
        if (advancing) currentPercent += Time.Delta * speed;
        if (enableSpecified && enableLoop && advancing)
        {
            if (currentPercent >= specifiedValue) currentPercent = 0f;
        }
        else if (currentPercent == 100f || (currentPercent > 100f && restart))
        {
            currentPercent = 0f;
        }
        if (loadingBar?.GetComponent<Image>() is { } fill) fill.FillAmount = currentPercent / 100f;
        if (textPercent?.GetComponent<Label>() is { } label)
        {
            // Truncated rather than rounded, so 99.9 still reads 99%.
            label.Text = MathF.Truncate(currentPercent).ToString("F0", CultureInfo.InvariantCulture) + "%";
        }
    }
}
