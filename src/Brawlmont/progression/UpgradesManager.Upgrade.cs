using System.Text.Json.Serialization;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

public partial class UpgradesManager
{
    /// <summary>
    /// One row of the upgrade table: bought with money (standard), with diamonds (the cash boost and the
    /// time-warp) or with player levels (the prestige row). Perks from coaches, gloves and the prestige
    /// act on amounts grown past the fixed table only; fixed entries are shown as they stand.
    /// </summary>
    public class Upgrade : ItemRow
    {
        // The card's parts, found by child name on first use.
        [JsonIgnore] public Label? title;
        [JsonIgnore] public Label? amountText;
        [JsonIgnore] public Label? description;
        [JsonIgnore] public Label? descriptionLevel;
        [JsonIgnore] public Slider? milestoneSlider;
        [JsonIgnore] public Label? buttonText;
        [JsonIgnore] public Label? diamondCostText;
        [JsonIgnore] public Label? videoIconText;
        [JsonIgnore] public Button? button;

        public bool isOccupiedByMainButton;

        /// <summary>Format of the amount text; "[value]" is replaced by the amount.</summary>
        public string scheme = "[value]";
        public int idNumber;
        public int milestonePeriod;
        public float milestoneAddedPerk;
        public float boostMultiplier;
        public int skipOpponentBoostAmount;
        public bool offline_earning_upgrade;
        public bool coach_boosted_strength;
        public bool coach_critical_chance;
        public bool coach_critical_damage;
        public bool coach_hitting_multiplier;
        public bool glove_hitting_multiplier;
        public bool nonDefaultDescription;
        public bool boostedUpgrade;
        public bool prestigeUpgrade;
        public bool diamondValueUpgrade;
        public bool cashBoostMultiplier;
        public bool standardUpgrade;
        public bool videoUpgrade;
        public bool prestigeSensitive;
        public bool videoCanBeShown;
        public bool maxedOut;

        /// <summary>
        /// Price of the next level. Past its fixed levels the prestige asks 25 more player levels per prestige,
        /// counted in the last fixed price's unit; other rows grow their main price by the multiplier per level.
        /// </summary>
        public BigValue GetCost()
        {
            var price = new BigValue();
            CostInto(price);
            return price;
        }

        /// <summary><see cref="GetCost"/> written into <paramref name="price"/>, for the refresh at every coin.</summary>
        public void CostInto(BigValue price)
        {
            var fixedCount = fixedPrices.Length;
            if (!prestigeUpgrade || currentLevel < fixedCount)
            {
                TablePriceInto(currentLevel, price);
                return;
            }
            var last = fixedPrices[fixedCount - 1];
            price.Set(last);
            price.Add(25f * (currentLevel - fixedCount + 1), last.unit);
        }

        /// <summary>Amount at <paramref name="targetLevel"/> with every perk, the prestige factor and the milestones.</summary>
        public BigValue GetAmount(int targetLevel)
        {
            var amount = new BigValue();
            AmountInto(targetLevel, amount);
            return amount;
        }

        /// <summary><see cref="GetAmount"/> written into <paramref name="amount"/>, for the checks at every coin.</summary>
        public void AmountInto(int targetLevel, BigValue amount)
        {
            GrownAmountInto(targetLevel, amount, out var isFixed);
            if (isFixed) return;
            if (boostedUpgrade) amount.MultiplyBy(2f);
            if (coach_boosted_strength) amount.MultiplyBy(Preferences.GetFloat("coach_boost_percentage") / 100f + 1f);
            if (offline_earning_upgrade) amount.Add(Preferences.GetFloat("offline_earnings_coach1_time"), BigValue.Unit.Units);
            if (coach_critical_chance) amount.Add(Preferences.GetFloat("coach_critical_chance"), BigValue.Unit.Units);
            if (coach_critical_damage) amount.Add(Preferences.GetFloat("coach_critical_damage"), BigValue.Unit.Units);
            if (coach_hitting_multiplier) amount.MultiplyBy(Preferences.GetFloat("coach_hitting_multiplier") + 1f);
            ApplyGloveAndPrestige(amount);
            ApplyMilestones(amount);
        }

        /// <summary>The amount with the glove and prestige factors only: what decides whether the row is at its cap.</summary>
        public BigValue GetAmountWithoutTrainersPerks(int targetLevel)
        {
            var amount = new BigValue();
            WithoutTrainersPerksInto(targetLevel, amount);
            return amount;
        }

        private void WithoutTrainersPerksInto(int targetLevel, BigValue amount)
        {
            GrownAmountInto(targetLevel, amount, out var isFixed);
            if (!isFixed) ApplyGloveAndPrestige(amount);
        }

        /// <summary>Milestones passed so far; counted on the current level, whatever level is asked about.</summary>
        public int MilestonesReached => milestonePeriod >= 1 ? currentLevel / milestonePeriod : 0;

        /// <summary>True when the level just bought completes a milestone.</summary>
        public bool IsMilestoneLevel => milestonePeriod >= 1 && currentLevel % milestonePeriod == 0;

        /// <summary>At or over its cap (glove and prestige counted, coaches not).</summary>
        public bool IsAtCap
        {
            get
            {
                if (!HasCap) return false;
                // Asked for every row at each coin: worked out in a kept value.
                WithoutTrainersPerksInto(Math.Max(currentLevel, 0), _capCheck);
                return _capCheck.Compare(maxAmount) == BigValue.Result.GreaterOrEqual;
            }
        }

        private readonly BigValue _capCheck = new();

        /// <summary>The whole number a cost stands for, as diamonds or player levels: 1.5K is 1500, 12.7 is 12.</summary>
        public static int WholeNumber(BigValue value) => (int)PlainNumber(value);

        /// <summary>
        /// The number a value stands for: its mantissa times 1000 to the power of its unit. Single precision on
        /// purpose: 1.3K rounds to 1300 there, where double precision would truncate it to 1299.
        /// </summary>
        public static float PlainNumber(BigValue value) => value.value * MathF.Pow(1000f, (int)value.unit);

        private void ApplyGloveAndPrestige(BigValue amount)
        {
            if (glove_hitting_multiplier) amount.MultiplyBy(Preferences.GetFloat("glove_hitting_multiplier") + 1f);
            if (prestigeSensitive) amount.MultiplyBy(GameManager.instance?.prestigeMultiplier ?? 1f);
        }

        private void ApplyMilestones(BigValue amount)
        {
            var reached = MilestonesReached;
            if (reached < 1 || milestoneAddedPerk <= 0f) return;
            if (offline_earning_upgrade)
            {
                // The perk is in minutes; offline amounts are hours.
                amount.Add(milestoneAddedPerk / 60f, BigValue.Unit.Units);
                return;
            }
            var factor = milestoneAddedPerk * (reached + 1) + 1f;
            if (calculationMode == CalculationMode.Multiply) amount.MultiplyBy(factor);
            else amount.Add(factor, BigValue.Unit.Units);
        }
    }
}
