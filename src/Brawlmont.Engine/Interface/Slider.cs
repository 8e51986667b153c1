/*
 * Holds a clamped value and mirrors it in the right anchor of the fill rectangle. Value and
 * NormalizedValue share one setter path, which stores, redraws, then notifies, so listeners see
 * the slider already up to date.
 */
namespace Brawlmont.Engine.Interface;

/// <summary>A bar showing a value between a minimum and a maximum by stretching its fill rectangle.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>Its right anchor follows the normalised value.</summary>
    public UiRect? FillRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when MinValue is above MaxValue.
            float clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped == _value) return;
            _value = clamped;
            ApplyFill();
            ValueChanged?.Invoke(clamped);
        }
    }

    public float NormalizedValue
    {
        // With bounds 10 and 20, a value of 15 reads 0.5; equal bounds read 0 instead of dividing
        // by zero.
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    protected internal override void OnSetUp() => ApplyFill();

    private void ApplyFill()
    {
        if (FillRect is null) return;
        FillRect.AnchorMin = new System.Numerics.Vector2(0f, FillRect.AnchorMin.Y);
        FillRect.AnchorMax = new System.Numerics.Vector2(NormalizedValue, FillRect.AnchorMax.Y);
    }
}
