using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A fill bar that drains by itself, about a tenth a second, and can be topped up.</summary>
public class Progress : Component
{
    public const float DrainInterval = 0.25f;
    public const float DrainStep = 0.025f;

    public Image? foregroundImage;
    public float lastSmokeTime;

    /// <summary>The fill in percent, truncated; 0 without an image.</summary>
    public int Value
    {
        get => foregroundImage is null ? 0 : (int)(foregroundImage.FillAmount * 100f);
        set
        {
            if (foregroundImage is not null) foregroundImage.FillAmount = value / 100f;
        }
    }

    protected override void OnStart()
    {
        foregroundImage = GetComponent<Image>();
        Value = 50;
    }

    protected override void OnUpdate()
    {
        float now = (float)Time.GameTime;
        if (now - lastSmokeTime <= DrainInterval) return;
        lastSmokeTime = now;
        if (foregroundImage is not null) foregroundImage.FillAmount -= DrainStep;
    }

    public void incrementBar(float incrementValue)
    {
        if (foregroundImage is not null) foregroundImage.FillAmount += incrementValue;
    }
}
