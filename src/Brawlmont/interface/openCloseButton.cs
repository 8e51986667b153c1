using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The holder of a countdown button: invisible through its very first countdown of a fresh installation,
/// afterwards popping in each time it is switched on.
/// </summary>
public class openCloseButton : Component
{
    private bool firstInitialization;
    public bool disableAlphaPermanent;

    private string Key => "wasItInitialized" + Name;

    private bool Shows => firstInitialization && !disableAlphaPermanent;

    protected override void OnSetUp() => firstInitialization = VeskPrefs.GetInt(Key) > 0;

    protected override void OnEnable()
    {
        Listen(true);
        if (!Shows)
        {
            SetAlpha(0f);
            return;
        }
        showButton(0.25f);
    }

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.PopUpInterfaceActive, Dim)
        .On(GameEvents.PopUpInterfaceInActive, Undim)).Listen(on);

    public void showButton(float delay)
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: false }) SetAlpha(1f);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        string id = "showButton" + Name;
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).UseUnscaledTime().AppendInterval(delay)
            .Append(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    public void closeButton()
    {
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => GameObject.SetActive(false));
    }

    public void initialStart()
    {
        if (firstInitialization) return;
        VeskPrefs.SetInt(Key, 1);
        firstInitialization = true;
    }

    private void Dim()
    {
        if (Shows) SetAlpha(0.25f);
    }

    private void Undim()
    {
        if (Shows) SetAlpha(1f);
    }

    // The holder's own group: without one it neither hid through its first countdown nor dimmed under windows.
    private void SetAlpha(float alpha) => (GetComponent<Group>() ?? GameObject.AddComponent<Group>()).Alpha = alpha;
}
