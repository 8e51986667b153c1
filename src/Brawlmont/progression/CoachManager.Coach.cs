using System.Text.Json.Serialization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class CoachManager
{
    /// <summary>
    /// One coach: hired at level 1 by the random hire, then raised level by level for diamonds. The first
    /// ten each improve one part of the game, by their place in the table.
    /// </summary>
    public class Coach : ItemRow
    {
        /// <summary>Order of the random hire: every coach of group A before any of group B.</summary>
        public enum BossGroup
        {
            GroupA = 0,
            GroupB = 1,
        }

        public BossGroup bossGroup;

        /// <summary>Text put right after every amount ("%", "h").</summary>
        public string scheme = "";
        public float idNumber;
        public CalculationMode calculationPriceMode;
        public int costAdd;

        /// <summary>The coach's figure beside the ring.</summary>
        [JsonIgnore] public GameObject? trainerObject;

        // The row's parts in the window, found by child name on first use.
        [JsonIgnore] public Button? button;
        [JsonIgnore] public Button? button2;
        [JsonIgnore] public Label? title;
        [JsonIgnore] public Label? levelLabel;
        [JsonIgnore] public Label? description;
        [JsonIgnore] public Slider? levelSlider;
        [JsonIgnore] public Button? buttonYesConfirm;
        [JsonIgnore] public Button? buttonNoConfirm;
        [JsonIgnore] public Group? heroImageCanvasGroup;
        [JsonIgnore] public GameObject? confirmWindow;

        /// <summary>
        /// Diamond price of the next level: the fixed entry of the level before (the last one repeating), else
        /// the main price grown once per level by the step or the whole part of the factor. Held at
        /// <see cref="int.MaxValue"/>, so a late level never wraps round to a negative price.
        /// </summary>
        public int GetCost()
        {
            var level = currentLevel;
            if (fixedPrices.Length > 0)
            {
                if (level <= 0) return WholePrice(mainPrice);
                return (int)Math.Clamp(fixedPrices[Math.Min(level - 1, fixedPrices.Length - 1)].value, 0f, int.MaxValue);
            }
            return GrownPrice(WholePrice(mainPrice), calculationPriceMode, costAdd, priceMultiplier, level);
        }

        /// <summary>Amount at <paramref name="level"/>: the fixed entry, else the main amount grown once per level.</summary>
        public BigValue GetAmount(int level) =>
            level >= 0 && level < fixedAmounts.Length ? fixedAmounts[level].Get() : Grown(mainAmount, calculationMode, amountAdd, amountMultiplier, maxAmount, level);

        /// <summary>A whole price grown <paramref name="times"/> times, held between 0 and <see cref="int.MaxValue"/>.</summary>
        public static int GrownPrice(int start, CalculationMode mode, int add, float multiplier, int times)
        {
            long price = start;
            var factor = (long)MathF.Truncate(multiplier);
            for (var step = 0; step < times && price < int.MaxValue; step++)
            {
                price = mode == CalculationMode.Add ? price + add : price * factor;
                price = Math.Clamp(price, 0L, int.MaxValue);
            }
            return (int)price;
        }

        private static int WholePrice(BigValue price) => (int)Math.Clamp(price.value * MathF.Pow(1000f, (int)price.unit), 0f, int.MaxValue);
    }
}
