using System.Collections;
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The start scene: a pulsing percentage and a bar, showing how much of the main scene is built while it
/// loads in the background. The figure is the load's own: the load lasts a fraction of a second, in which a
/// figure easing towards it never left 0%.
/// </summary>
public class preloadScene : Component
{
    public const string MainSceneName = "Main_Game";

    public Label? m_Text;

    /// <summary>The loading bar, filled as the percentage rises.</summary>
    public Slider? m_Bar;
    public float progressValue;
    public float asyncActualProgress;

    private SceneLoad? _load;

    protected override void OnStart()
    {
        StartRoutine(LoadMainScene());
        PulseLabel();
    }

    // Read from the load itself each frame, so the picture drawn while the next part builds shows the parts done.
    protected override void OnUpdate()
    {
        if (_load is not null) asyncActualProgress = _load.Progress >= 0.9f ? 95f : _load.Progress * 100f;
        progressValue = MathF.Truncate(asyncActualProgress);
        if (m_Text is not null) m_Text.Text = progressValue.ToString("0", CultureInfo.CurrentCulture) + "%";
        if (m_Bar is not null) m_Bar.Value = progressValue / 100f;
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
        _load = Runtime.Current.Scenes.LoadInBackground(MainSceneName);
        _load.AllowActivation = false;
        Log.Debug("Pro :" + _load.Progress);
        while (!_load.IsDone)
        {
            if (_load.Progress >= 0.9f) _load.AllowActivation = true;
            yield return Wait.Frame;
        }
    }
}
