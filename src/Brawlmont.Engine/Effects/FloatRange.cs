namespace Brawlmont.Engine.Effects;

/// <summary>A value drawn uniformly between two ends each time it is used; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Draw() => Min == Max ? Min : Dice.Range(Min, Max);
}
