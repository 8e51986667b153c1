using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The interface singleton: windows, heads-up display and the counters kept with it.</summary>
public partial class UIManager : Component
{
    public static UIManager? instance;

    /// <summary>Shows a flying "KO" after each knock-out and delays the opponents label.</summary>
    public static bool SHOW_FLYING_KO;

    /// <summary>A window showing a 3D boxer copy is open; nothing sets it.</summary>
    public static bool popup3Dvisible;

    /// <summary>A boxer closer than this to its target's head stops walking towards it.</summary>
    public float distanceBetweenOpponents;

    /// <summary>The damage factor of a critical hit, written by the upgrades.</summary>
    public BigValue criticalDamage = new();

    /// <summary>The cash of the current boss reward box.</summary>
    public BigValue boxCash = new();

    public float exp;

    protected override void OnSetUp()
    {
        instance = this;
        distanceBetweenOpponents = 1.7f;
        boxCash = new BigValue();
        SetUpCounters();
        SetUpHud();
    }

    protected override void OnEnable()
    {
        RegisterWindowOpeners(true);
        ListenForTapsAimedBeforeLevelUp(true);
        Localisation.LanguageChanged += RefreshHudTexts;
    }

    protected override void OnDisable()
    {
        RegisterWindowOpeners(false);
        ListenForTapsAimedBeforeLevelUp(false);
        Localisation.LanguageChanged -= RefreshHudTexts;
    }

    protected override void OnUpdate()
    {
        UpdateMoneyCounter();
        CheckKeys();
        OpenTheWaitingKnockDown();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void CheckKeys()
    {
        if (Input.BackPressed && _closedFrame != Time.FrameCount && ObjectPooler.SharedInstance is not { popUpWindowsActive: true }) leavingWindowPopUp();
        if (!Runtime.Current.DeveloperMode) return;
        if (Input.IsKeyPressed(Key.Space) || Input.IsKeyPressed(Key.I)) EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
    }
}
