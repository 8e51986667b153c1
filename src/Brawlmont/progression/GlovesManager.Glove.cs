using System.Text.Json.Serialization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class GlovesManager
{
    /// <summary>
    /// One glove: bought once for money plus, the first time only, diamonds. Its hit amount feeds the
    /// upgrades, its accuracy amount the punches; the worn glove's place in the table sets the pace of the
    /// automatic punches.
    /// </summary>
    public class Glove : ItemRow
    {
        /// <summary>The model's name under the hero's glove holders.</summary>
        public string gloveName = "";
        public string desc2 = "";
        public string scheme = "";
        public string scheme2 = "";
        public float idNumber;
        public bool diamondOncePaid;
        public int diamondCost;
        public CalculationMode calculationMode2;
        public BigValue mainAmount2 = new();
        public BigValue maxAmount2 = new();
        public BigValue amountAdd2 = new();
        public float amountMultiplier2 = 1f;

        // The row's parts in the window, found by child name on first use.
        [JsonIgnore] public GameObject? buttonObject;
        [JsonIgnore] public GameObject? buttonObject2;
        [JsonIgnore] public Label? title;
        [JsonIgnore] public Label? description;
        [JsonIgnore] public UiRect? heroImageTransform;
        [JsonIgnore] public Label? coinButtonText;
        [JsonIgnore] public Label? diamondButtonText;
        [JsonIgnore] public Slider? moneySlider;
        [JsonIgnore] public Slider? diamondSlider;

        /// <summary>The row button's caption for an owned glove that is not worn.</summary>
        [JsonIgnore] public GameObject? wearCaption;

        /// <summary>Money price at <paramref name="level"/>: the fixed entry for an owned glove, else the main price grown past the table.</summary>
        public BigValue GetCost(int level)
        {
            var n = fixedPrices.Length;
            if (n > 0 && level >= 1) return fixedPrices[Math.Min(level, n - 1)].Get();
            var price = mainPrice.Get();
            for (var step = 0; step < level - n; step++) price.MultiplyBy(priceMultiplier);
            return price;
        }

        public BigValue GetCost() => GetCost(currentLevel);

        /// <summary>Hit amount: the fixed entry, else the main amount grown once per level.</summary>
        public BigValue GetAmount(int level) =>
            level >= 0 && level < fixedAmounts.Length ? fixedAmounts[level].Get() : Grown(mainAmount, calculationMode, amountAdd, amountMultiplier, maxAmount, level);

        /// <summary>Accuracy amount: the same fixed entry, else the second amount grown once per level past the price table.</summary>
        public BigValue GetAmount2(int level) =>
            level >= 0 && level < fixedAmounts.Length ? fixedAmounts[level].Get() : Grown(mainAmount2, calculationMode2, amountAdd2, amountMultiplier2, maxAmount2, level - fixedPrices.Length);
    }
}
