using System.Globalization;
using System.Text.Json.Serialization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class MapManager
{
    /// <summary>
    /// One arena. Arenas are reached by champions beaten, never bought, so the price and amount core is
    /// carried for the shared row shape only; what counts is the profit and whether the arena is reached.
    /// </summary>
    public class Map : ItemRow
    {
        // The row's parts in the maps window, found by child name on first use.
        [JsonIgnore] public GameObject? buttonObject;
        [JsonIgnore] public Label? numberLabel;
        [JsonIgnore] public Label? descriptionProfit;
        [JsonIgnore] public Label? lockerLabel;
        [JsonIgnore] public Image? checkerImage;
        [JsonIgnore] public Image? mainImage;
        [JsonIgnore] public Image? blinkImage;
        [JsonIgnore] public Button? button;

        /// <summary>Achievement key raised whenever the arena is reached; empty for none.</summary>
        public string achievementBossName = "";
        public float idNumber;

        /// <summary>
        /// The arena's income in percent of the first arena's: 100 pays as the first arena, 150 pays half as
        /// much again. The money multiplier is this over 100, and the card shows the bonus over 100.
        /// </summary>
        public float profitPercentage = 100f;

        public float MoneyMultiplier => profitPercentage / 100f;

        /// <summary>The bonus the card and the notice show: "+50" for an arena paying 150 %.</summary>
        public string ProfitBonusText => "+" + (profitPercentage - 100f).ToString(CultureInfo.InvariantCulture);
    }
}
