namespace Brawlmont;

/// <summary>
/// The core every item row shares (upgrades, coaches, gloves, maps, outfits): a level, a price that
/// follows a fixed table and then grows by a factor, and an amount that follows a fixed table and then
/// grows by steps up to a cap. Rows hand out copies, so callers may change what they get and the
/// tables stay as loaded.
/// </summary>
public abstract class ItemRow
{
    public enum CalculationMode
    {
        Multiply = 0,
        Add = 1,
    }

    /// <summary>Localisation term of the row's title.</summary>
    public string name = "";
    public string desc = "";
    public int currentLevel;
    public BigValue[] fixedPrices = [];
    public BigValue[] fixedAmounts = [];
    public BigValue mainPrice = new();
    public float priceMultiplier = 1f;
    public CalculationMode calculationMode;
    public BigValue mainAmount = new();
    public BigValue maxAmount = new();
    public BigValue amountAdd = new();
    public float amountMultiplier = 1f;

    /// <summary>True when the row has a cap at all (a cap of 0 means none).</summary>
    public bool HasCap => maxAmount.value > 0f;

    /// <summary>Price of the level after <paramref name="level"/>: the fixed entry, else the main price grown once per level past the table.</summary>
    protected BigValue TablePrice(int level)
    {
        var price = new BigValue();
        TablePriceInto(level, price);
        return price;
    }

    /// <summary><see cref="TablePrice"/> written into <paramref name="price"/>: every row's price is read at each coin.</summary>
    protected void TablePriceInto(int level, BigValue price)
    {
        if (level < fixedPrices.Length)
        {
            price.Set(fixedPrices[level]);
            return;
        }
        price.Set(mainPrice);
        // One product per level, each normalised, so long runs of levels keep their digits.
        for (var step = fixedPrices.Length; step < level; step++) price.MultiplyBy(priceMultiplier);
    }

    /// <summary>
    /// Amount at <paramref name="level"/> before any perk: the fixed entry, else the main amount grown once
    /// per level past the table, held at the cap. <paramref name="isFixed"/> tells the caller perks must not apply.
    /// </summary>
    protected BigValue GrownAmount(int level, out bool isFixed)
    {
        var amount = new BigValue();
        GrownAmountInto(level, amount, out isFixed);
        return amount;
    }

    /// <summary><see cref="GrownAmount"/> written into <paramref name="amount"/>.</summary>
    protected void GrownAmountInto(int level, BigValue amount, out bool isFixed)
    {
        isFixed = level >= 0 && level < fixedAmounts.Length;
        if (isFixed) amount.Set(fixedAmounts[level]);
        else GrowInto(amount, mainAmount, calculationMode, amountAdd, amountMultiplier, maxAmount, level - fixedAmounts.Length);
    }

    /// <summary>A copy of <paramref name="start"/> grown <paramref name="times"/> times by the step or the factor, held at the cap (0: none).</summary>
    protected static BigValue Grown(BigValue start, CalculationMode mode, BigValue add, float multiplier, BigValue cap, int times)
    {
        var amount = new BigValue();
        GrowInto(amount, start, mode, add, multiplier, cap, times);
        return amount;
    }

    private static void GrowInto(BigValue amount, BigValue start, CalculationMode mode, BigValue add, float multiplier, BigValue cap, int times)
    {
        amount.Set(start);
        for (var step = 0; step < times; step++)
        {
            if (mode == CalculationMode.Add) amount.Add(add.value, add.unit);
            else amount.MultiplyBy(multiplier);
        }
        if (cap.value > 0f && amount.Compare(cap) == BigValue.Result.GreaterOrEqual) amount.Set(cap);
    }
}
