using System.Text.Json.Serialization;

namespace Brawlmont;

public partial class specialOffer
{
    /// <summary>One offer of the table, in the order the player works through them.</summary>
    public sealed class offerType
    {
        public string name = "";

        /// <summary>The offer's cash as last computed.</summary>
        [JsonIgnore]
        public BigValue moneyPerk = new();

        /// <summary>Opponents added to the current one in the cash formula: the offer pays what that fight would, twice.</summary>
        public int moneyPerkOpponentNumberAddOn;
        public int diamondsPerk;

        /// <summary>The window's picture.</summary>
        public string imageSprite = "";

        /// <summary>Ties the row to its achievements: one of the four keys of <see cref="AchievementsOf"/>, or any other for none.</summary>
        public string offerKey = "";

        [JsonIgnore]
        public bool bought;

        public bool isThereHat;

        /// <summary>
        /// Twice the base cash, times the arena's multiplier, times the normal multiplier once per opponent
        /// up to the current one plus the row's add-on (none when that count is not above 0).
        /// </summary>
        public BigValue GetSpecialOfferMoneyPerk()
        {
            var game = GameManager.instance;
            if (game is null) return moneyPerk = new BigValue();
            var count = (UIManager.instance?.opponentNumber ?? 0) + moneyPerkOpponentNumberAddOn;
            var cash = BigValue.Parse(2f * game.moneyBaseMultiplier.value, game.moneyBaseMultiplier.unit);
            cash = BigValue.Multiply(cash, game.mapMoneyMultiplier);
            for (var i = 0; i < count; i++) cash = BigValue.Multiply(cash, game.moneyMultiplierNormal);
            return moneyPerk = cash;
        }
    }
}
