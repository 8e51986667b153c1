using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A fight health bar over a boxer's chest: the health left against a big-number maximum, following the
/// boxer on screen, popping open, flashing at each change and closing when the health runs out.
/// </summary>
public partial class healthBarPosition : Component
{
    public static readonly Color HeroFlash = Color.FromBytes(157, 207, 138);
    public static readonly Color OpponentFlash = Color.FromBytes(255, 100, 100);

    /// <summary>Where the bars go while a 3D pop-up is shown: far away from the ring.</summary>
    public static readonly Vector3 FarAnchor = new(10000f, 10000f, 0f);

    public GameObject? target;
    public Canvas? canvas;
    public Slider? healthSlider;
    public Image? healthSliderFillImage;
    public float dampingVar = 6f;
    public float xOffset;
    public float yOffset = 1.2f;
    public float openingDuration = 0.6f;
    public float amplitude = 0.3f;
    public float period = 0.3f;
    public bool sliderActivated;
    public BigValue maxSliderValue = new();
    public Color originalFillColor = Color.White;
    public bool heroCharacter;
    public bool dampPosition;
    public float originalDampingValue;

    private UiRect? _rect;
    private Character_movement? _targetMovement;
    private GameObject? _movementOf;
    private Camera? _camera;

    // Every change of the health flashes the fill and eases the scale back: kept tweens that each change restarts.
    private Sequence? _flash;
    private readonly ValueTween<Vector3>?[] _settle = new ValueTween<Vector3>?[2];
    // The pop open, kept too: the bars open at every knock-out and every time a window closes.
    private Sequence? _opening;
    private Tween? _refill;

    // Made once: the bars are opened and closed at every knock-out and every window.
    private string OpeningId => field ??= "openingBar" + Name;
    private string AddingId => field ??= "addingBar" + Name;
    private string FlashId => field ??= "flashFill" + Name;

    protected override void OnSetUp()
    {
        maxSliderValue = new BigValue();
        _rect = GetComponent<UiRect>();
        canvas ??= GetComponentInParent<Canvas>();
        if (healthSliderFillImage is not null) originalFillColor = healthSliderFillImage.Color;
        originalDampingValue = dampingVar;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStart()
    {
        // The interface is built after the fight bars: each bar takes its slot unless one was given.
        var ui = UIManager.instance;
        if (ui is null) return;
        if (heroCharacter) ui.heroHealthBar ??= this;
        else ui.opponentHealthBar ??= this;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.ShowHealthBars, openSlider)
        .On(GameEvents.HideHealthBars, closeSlider)).Listen(on);

    protected override void OnUpdate() => setupDialogPosition(false);

    /// <summary>The slider's value now (0 empty, 1 full).</summary>
    public float Fill => healthSlider?.Value ?? 0f;

    public void setMaxSliderValue(BigValue valueMax, bool reset)
    {
        sliderActivated = true;
        if (reset && healthSlider is not null)
        {
            // Kept and played again: the bars fill at every new opponent.
            if (_refill is { IsActive: true }) _refill.Restart();
            else _refill = healthSlider.ValueTo(1f, 0.35f).SetTarget(GameObject).SetKept();
        }
        maxSliderValue.Set(valueMax.value, valueMax.unit);
        dampingVar = originalDampingValue;
    }

    public void addMaxSliderValue(BigValue actualValue)
    {
        setValue(actualValue, false);
        Tweens.Kill(AddingId);
        Tweens.Sequence()
            .Append(Transform.ScaleTo(1.15f, openingDuration * 0.25f).SetEase(Ease.OutElastic, amplitude, period))
            .Append(Transform.ScaleTo(1f, openingDuration * 0.25f).SetEase(Ease.OutElastic, amplitude, period))
            .OnComplete(() => dampPosition = true)
            .UseUnscaledTime().SetId(AddingId).SetTarget(GameObject);
    }

    public void setValue(BigValue actualHPValue, bool scaleUp)
    {
        if (healthSlider is not null) healthSlider.Value = maxSliderValue.value == 0f ? 0f : BigValue.GetProgress(actualHPValue, maxSliderValue);
        dampingVar = 10f;
        Settle(scaleUp);
        if (_flash is { IsActive: true }) _flash.Restart();
        else if (healthSliderFillImage is { } fill)
        {
            _flash = Tweens.Sequence()
                .Append(fill.ColorTo(heroCharacter ? HeroFlash : OpponentFlash, 0.15f))
                .Append(fill.ColorTo(originalFillColor, 0.1f))
                .SetId(FlashId).SetTarget(GameObject).SetKept();
        }
        if (Fill > 0f) return;
        sliderActivated = false;
        closeSlider();
    }

    // The latest change's scale wins: the other change's tween, which it would only cover, stops.
    private void Settle(bool scaleUp)
    {
        var index = scaleUp ? 1 : 0;
        _settle[1 - index]?.Pause();
        if (_settle[index] is { IsActive: true } kept) kept.Restart();
        else _settle[index] = Transform.ScaleTo(scaleUp ? 3f : 1f, 1f).SetKept();
    }

    public void openSlider()
    {
        if (!sliderActivated) return;
        Transform.LocalScale = Vector3.Zero;
        dampPosition = false;
        if (_rect is not null && ChestOf(false) is Vector3 chest) _rect.CanvasPosition = Placed(worldToUISpace(canvas, chest + new Vector3(xOffset, yOffset, 0f)));
        if (_opening is { IsActive: true })
        {
            _opening.Restart();
            return;
        }
        _opening = Tweens.Sequence()
            .Append(Transform.ScaleTo(1f, openingDuration).SetEase(Ease.OutElastic, amplitude, period))
            .OnComplete(() => dampPosition = true)
            .UseUnscaledTime().SetId(OpeningId).SetTarget(GameObject).SetKept();
    }

    /// <summary>Hides the bar at once; every scale tween stops too, so a closed bar never grows back.</summary>
    public void closeSlider()
    {
        dampingVar = originalDampingValue;
        _opening?.Pause();
        Tweens.Kill(AddingId);
        Tweens.KillTarget(Transform);
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>True while the bar can be seen (opened and not closed since).</summary>
    public bool IsShown => Transform.LocalScale.X > 0f;

    public void setupDialogPosition(bool unscalledTime)
    {
        if (_rect is null) return;
        var t = unscalledTime ? (float)Time.UnscaledTime : Time.Delta;
        Vector3 anchor;
        if (UIManager.popup3Dvisible) anchor = FarAnchor;
        else if (ChestOf(true) is Vector3 chest) anchor = chest + new Vector3(xOffset, yOffset, 0f);
        else return;
        var point = Placed(worldToUISpace(canvas, anchor));
        if (!dampPosition)
        {
            _rect.CanvasPosition = point;
            return;
        }
        var current = _rect.CanvasPosition;
        var k = Math.Clamp(t * dampingVar, 0f, 1f);
        _rect.CanvasPosition = new Vector2(current.X + (point.X - current.X) * k, current.Y + (point.Y - current.Y) * k);
    }

    /// <summary>The canvas point where <paramref name="worldPos"/> shows; a point behind the camera keeps the bar where it is.</summary>
    public Vector2 worldToUISpace(Canvas? parentCanvas, Vector3 worldPos)
    {
        var camera = MainCamera();
        if (camera is null || parentCanvas is null) return _rect?.CanvasPosition ?? Vector2.Zero;
        return InterfaceSpace.WorldToCanvas(camera, parentCanvas, worldPos) ?? _rect?.CanvasPosition ?? Vector2.Zero;
    }

    /// <summary>The main camera, kept while it stays on: a search of the scene every frame costs more than the bar.</summary>
    private Camera? MainCamera()
    {
        if (_camera is null || !Objects.IsLive(_camera) || !_camera.GameObject.ActiveInHierarchy) _camera = Camera.Main;
        return _camera;
    }

    private Vector3? ChestOf(bool followAnimatedCopy)
    {
        if (target is null) return null;
        if (_movementOf != target)
        {
            _movementOf = target;
            _targetMovement = target.GetComponent<Character_movement>();
        }
        var movement = _targetMovement;
        if (movement is null) return target.Transform.Position;
        var animated = heroCharacter ? SpecialMovesManager.specialMoveInProgress : SpecialMovesManager.specialEnemyMoveInProgress;
        if (followAnimatedCopy && animated is not null && movement.riggedChest is not null) return movement.riggedChest.Transform.Position;
        return movement.chestBody?.Transform.Position ?? target.Transform.Position;
    }
}
