/*
 * Fills a one-row leaderboard from the platform's best score for the board given to Show: a score
 * above zero shows the row, zero or less the empty note.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The game's own leaderboard screen: the player's best score on the local board, under their hero name.</summary>
public class LeaderboardWindow : Component
{
    public GameObject? entryRow, emptyNote;
    public Label? nameLabel, scoreLabel;

    public void Show(string leaderboard)
    {
        long best = Platform.GameServices.BestScore(leaderboard);
        entryRow?.SetActive(best > 0);
        emptyNote?.SetActive(best <= 0);
        // Hands over the method itself, not a name already read.
        if (nameLabel is not null) LocalisedText.Bind(nameLabel, HeroName);
        if (scoreLabel is not null) scoreLabel.Text = best.ToString(CultureInfo.InvariantCulture);
    }

    private static string HeroName()
    {
        // An empty stored name gives way to the translated player term.
        string name = Preferences.GetString("main_Hero_Name");
        return name.Length > 0 ? name : Localisation.Translate("POPUP_LEADERBOARD/PLAYER");
    }
}
