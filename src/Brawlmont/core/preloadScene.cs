using System.Collections;
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The start scene: a pulsing percentage while the main scene loads in the background.</summary>
public class preloadScene : Component
{
    public const string MainSceneName = "Main_Game";

    public Label? m_Text;

    /// <summary>The loading bar, filled as the percentage rises.</summary>
    public Slider? m_Bar;
    public float lerp;
    public float lerpSpeed = 0.5f;
    public float progressValue;
    public float asyncActualProgress;

    protected override void OnStart()
    {
        StartRoutine(LoadMainScene());
        PulseLabel();
    }

    protected override void OnUpdate()
    {
        lerp += lerpSpeed * Time.Delta;
        progressValue = MathF.Truncate(progressValue + (asyncActualProgress - progressValue) * Math.Clamp(lerp, 0f, 1f));
        if (m_Text is not null) m_Text.Text = progressValue.ToString("0", CultureInfo.CurrentCulture) + "%";
        if (m_Bar is not null) m_Bar.Value = progressValue / 100f;
        if (lerp > 1f) lerp = 0f;
    }

    private void PulseLabel()
    {
        if (m_Text is null) return;
        Tweens.Kill("loadingScaleLabel");
        var label = m_Text.Transform;
        Tweens.Sequence()
            .Append(label.ScaleTo(new Vector3(1.05f, 1.05f, 1f), 1f).SetEase(Ease.OutElastic, 2f, 0.3f))
            .Append(label.ScaleTo(Vector3.One, 1f).SetEase(Ease.OutElastic, 2f, 0.3f))
            .SetLoops(-1)
            .SetId("loadingScaleLabel")
            .SetTarget(label);
    }

    private IEnumerator LoadMainScene()
    {
        yield return Wait.Frame;
        var load = Runtime.Current.Scenes.LoadInBackground(MainSceneName);
        load.AllowActivation = false;
        Log.Debug("Pro :" + load.Progress);
        while (!load.IsDone)
        {
            asyncActualProgress = load.Progress * 100f;
            if (load.Progress >= 0.9f)
            {
                asyncActualProgress = 95f;
                load.AllowActivation = true;
            }
            yield return Wait.Frame;
        }
    }
}
