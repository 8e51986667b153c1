namespace Brawlmont;

/// <summary>
/// Compound growth in big numbers: a start value times a factor to the n-th power. Health, damage and
/// pay grow this way with the opponent number; a float power would overflow long before a long run ends.
/// </summary>
public static class Growth
{
    /// <summary><paramref name="start"/> × <paramref name="factor"/>^<paramref name="times"/> as a new value (n ≤ 0 gives a copy).</summary>
    public static BigValue Compound(BigValue start, float factor, int times)
    {
        var result = BigValue.Parse(start.value, start.unit);
        CompoundInPlace(result, factor, times);
        return result;
    }

    /// <summary><paramref name="value"/> × <paramref name="factor"/>^<paramref name="times"/> in place, for a value the caller owns.</summary>
    public static void CompoundInPlace(BigValue value, float factor, int times)
    {
        value.Normalise();
        var power = factor;
        var powerUnit = BigValue.Unit.Units;
        BigValue.Normalise(ref power, ref powerUnit);
        // Squaring keeps a run of thousands of opponents at a handful of products, made in place.
        for (var n = times; n > 0; n >>= 1)
        {
            if ((n & 1) == 1) value.MultiplyBy(power, powerUnit);
            power *= power;
            powerUnit += (int)powerUnit;
            BigValue.Normalise(ref power, ref powerUnit);
        }
    }
}
