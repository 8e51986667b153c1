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
        if (level < fixedPrices.Length) return fixedPrices[level].Get();
        var price = mainPrice.Get();
        // One product per level, each normalised, so long runs of levels keep their digits; in the copy, as every
        // price is read at each coin for every row.
        for (var step = fixedPrices.Length; step < level; step++) price.MultiplyBy(priceMultiplier);
        return price;
    }

    /// <summary>
    /// Amount at <paramref name="level"/> before any perk: the fixed entry, else the main amount grown once
    /// per level past the table, held at the cap. <paramref name="isFixed"/> tells the caller perks must not apply.
    /// </summary>
    protected BigValue GrownAmount(int level, out bool isFixed)
    {
        isFixed = level >= 0 && level < fixedAmounts.Length;
        if (isFixed) return fixedAmounts[level].Get();
        return Grown(mainAmount, calculationMode, amountAdd, amountMultiplier, maxAmount, level - fixedAmounts.Length);
    }

    /// <summary>A copy of <paramref name="start"/> grown <paramref name="times"/> times by the step or the factor, held at the cap (0: none).</summary>
    protected static BigValue Grown(BigValue start, CalculationMode mode, BigValue add, float multiplier, BigValue cap, int times)
    {
        var amount = start.Get();
        for (var step = 0; step < times; step++)
        {
            if (mode == CalculationMode.Add) amount.Add(add.value, add.unit);
            else amount.MultiplyBy(multiplier);
        }
        if (cap.value > 0f && amount.Compare(cap) == BigValue.Result.GreaterOrEqual) amount = cap.Get();
        return amount;
    }
}
