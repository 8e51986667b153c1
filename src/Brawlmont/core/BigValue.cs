namespace Brawlmont;

/// <summary>
/// A number that grows without bound: the float mantissa <see cref="value"/> times 1000 to the power
/// <see cref="unit"/>. Money, prices, damage and health all use it. <see cref="Add"/>, <see cref="Parse"/>
/// and the products normalise (1 ≤ value &lt; 1000, or unit 0 with value &lt; 1000); constructing and
/// <see cref="Set(float, Unit)"/> keep the pair as given.
/// </summary>
public sealed partial class BigValue
{
    public float value;
    public Unit unit;

    public BigValue()
    {
    }

    public BigValue(float _amount, Unit _unit)
    {
        value = _amount;
        unit = _unit;
    }

    public BigValue(float _amount)
    {
        value = _amount;
    }

    public BigValue Get() => new(value, unit);

    public void Set(float _value, Unit _unit)
    {
        value = _value;
        unit = _unit;
    }

    public void Set(BigValue newValue)
    {
        value = newValue.value;
        unit = newValue.unit;
    }

    /// <summary>
    /// Adds _value × 1000^_unit in place (a negative _value subtracts) and renormalises by one step.
    /// The result never drops below zero: paying more than there is leaves 0.
    /// </summary>
    public void Add(float _value, Unit _unit)
    {
        // As Compare orders them; the pair added is never made into a value of its own.
        var thisIsBigger = unit != _unit ? unit > _unit : !(value < _value);
        var (bigValue, bigUnit, smallValue, smallUnit) = thisIsBigger ? (value, unit, _value, _unit) : (_value, _unit, value, unit);
        var sum = bigValue + smallValue / MathF.Pow(1000f, bigUnit - smallUnit);
        if (!(sum > 0f))
        {
            Set(0f, Unit.Units);
            return;
        }
        var sumUnit = bigUnit;
        if (sum >= 1000f)
        {
            sum /= 1000f;
            sumUnit++;
        }
        if (sum < 1f && sumUnit > Unit.Units)
        {
            sum *= 1000f;
            sumUnit--;
        }
        Set(sum, sumUnit);
    }

    /// <summary>Unit first, then mantissa; exact only between normalised values.</summary>
    public Result Compare(BigValue bigValue2)
    {
        if (unit != bigValue2.unit) return unit > bigValue2.unit ? Result.GreaterOrEqual : Result.Smaller;
        return value < bigValue2.value ? Result.Smaller : Result.GreaterOrEqual;
    }

    /// <summary>
    /// The normalised form of the pair. A non-finite mantissa (an overflowing product, a split into zero
    /// parts) becomes 0, so that the loops below always end.
    /// </summary>
    public static BigValue Parse(float baseValue, Unit baseUnit)
    {
        Normalise(ref baseValue, ref baseUnit);
        return new BigValue(baseValue, baseUnit);
    }

    /// <summary><see cref="Parse"/> of the pair in place, for values the caller owns.</summary>
    public static void Normalise(ref float value, ref Unit unit)
    {
        if (!float.IsFinite(value))
        {
            value = 0f;
            unit = Unit.Units;
            return;
        }
        while (value >= 1000f)
        {
            value /= 1000f;
            unit++;
        }
        while (value < 1f && value != 0f && unit > Unit.Units)
        {
            value *= 1000f;
            unit--;
        }
    }

    /// <summary>This value normalised in place, as <see cref="Parse"/> would give it.</summary>
    public void Normalise() => Normalise(ref value, ref unit);

    public static BigValue Multiply(BigValue value1, float multiplier)
    {
        var result = value1.Get();
        result.MultiplyBy(multiplier);
        return result;
    }

    /// <summary>This value times <paramref name="multiplier"/> in place, as <see cref="Multiply(BigValue, float)"/> gives it.</summary>
    public void MultiplyBy(float multiplier)
    {
        var factorUnit = Unit.Units;
        Normalise(ref multiplier, ref factorUnit);
        MultiplyBy(multiplier, factorUnit);
    }

    /// <summary>This value times the pair in place, normalised.</summary>
    public void MultiplyBy(float otherValue, Unit otherUnit)
    {
        value *= otherValue;
        unit += (int)otherUnit;
        Normalise();
    }

    public static BigValue Multiply(BigValue value1, BigValue value2) =>
        Parse(value1.value * value2.value, value1.unit + (int)value2.unit);

    /// <summary>myValue to the power pow; for pow ≤ 1 it is myValue itself, not a copy.</summary>
    public static BigValue Pow(BigValue myValue, int pow)
    {
        var result = myValue;
        for (var i = 1; i < pow; i++) result = Multiply(result, myValue);
        return result;
    }

    /// <summary>value1 / value2 as a plain float, for health bars and progress sliders.</summary>
    public static float GetProgress(BigValue value1, BigValue value2)
    {
        var scaled = value1.value;
        for (var d = value2.unit - value1.unit; d > 0; d--) scaled *= 0.001f;
        for (var d = value2.unit - value1.unit; d < 0; d++) scaled *= 1000f;
        return scaled / value2.value;
    }
}
