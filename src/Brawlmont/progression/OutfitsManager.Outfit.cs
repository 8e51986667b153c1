using System.Text.Json.Serialization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class OutfitsManager
{
    /// <summary>
    /// One outfit or hat. It starts locked; an achievement unlocks it, money buys it once, and an owned row
    /// can be worn again at any time. Its place in the sorted table (its outfit id) names it in the window
    /// and the worn keys; <see cref="idForLoading"/> names its own keys.
    /// </summary>
    public class Outfit : ItemRow
    {
        public int idForLoading;
        public string outfitName = "";
        public string headName = "";
        public string achievementName = "";
        public string platformAchievementId = "";

        /// <summary>Localisation term of what unlocks the row, shown on it and in the unlock line.</summary>
        public string demandToUnlock = "";
        public float idNumber;

        /// <summary>Never loaded from storage: its level and unlock stay as the table sets them.</summary>
        public bool isDefault;
        public bool isUnlocked;
        public bool isItHat;

        // The row's parts in the window, found by child name on first use.
        [JsonIgnore] public Button? hireButton;
        [JsonIgnore] public GameObject? badgeHolder;
        [JsonIgnore] public Label? title;
        [JsonIgnore] public Label? description;
        [JsonIgnore] public Label? numberLabel;
        [JsonIgnore] public Label? priceLabel;

        public bool IsOwned => currentLevel >= 1;
    }
}
