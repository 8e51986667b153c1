using System.Globalization;

namespace Brawlmont;

/// <summary>The offer's button and window, and the wardrobe achievements of taken rows.</summary>
public partial class specialOffer
{
    public const string StandardOffer = "standard";
    public const string MediumOffer = "medium";
    public const string BigOffer = "big";
    public const string SmallOffer = "small";

    private SpecialOfferButton? Button => specialOfferObject?.GetComponent<SpecialOfferButton>();

    /// <summary>The two achievements a taken row raises, by its key; none for any other key.</summary>
    public static string[] AchievementsOf(string offerKey) => offerKey switch
    {
        StandardOffer => ["buy_special_offer", "buy_special_offer_hat"],
        MediumOffer => ["buy_special_offer_trash", "buy_special_offer_hat2"],
        BigOffer => ["buy_special_offer_hotdog", "buy_special_offer_hat3"],
        SmallOffer => ["buy_special_offer_pumpkin", "buy_special_offer_hat4"],
        _ => [],
    };

    private static void RaiseAchievements(offerType offer)
    {
        foreach (var achievement in AchievementsOf(offer.offerKey)) OutfitsManager.instance?.achievementUnlocked(achievement);
    }

    /// <summary>The window and the grant show row <paramref name="offerID"/>.</summary>
    public void UpdatePopUpWindow(int offerID)
    {
        var row = offers[offerID];
        var cash = row.GetSpecialOfferMoneyPerk();
        if (GameManager.instance is { } game)
        {
            game.specialOfferMoneyValue = cash;
            game.specialOfferDiamondValue = row.diamondsPerk;
        }
        hatPopUpWindowObject?.SetActive(row.isThereHat);
        if (specialOfferPopUpWindowImage is not null) specialOfferPopUpWindowImage.Sprite = row.imageSprite;
        if (howManyCoinsLabel is not null) howManyCoinsLabel.Text = HudNumbers.Amount(cash);
        if (howManyDiamondsLabel is not null) howManyDiamondsLabel.Text = row.diamondsPerk.ToString(CultureInfo.CurrentCulture);
    }

    public void updateViaEditor() => UpdatePopUpWindow(StoredOffer());

    /// <summary>Makes room in the container, then the button pops in and pulses.</summary>
    public void showButton(float delay)
    {
        EventManager.TriggerEvent(GameEvents.MoveDownTheContainer);
        specialOfferObject?.SetActive(true);
        updateViaEditor();
        Button?.showButton(delay);
    }

    public void closeButton()
    {
        EventManager.TriggerEvent(GameEvents.MoveUpTheContainer);
        Button?.closeButton();
    }
}
