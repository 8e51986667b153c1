/*
 * Writes the count to the label once at start; after changing scoreCount a caller must run
 * SetScoreText to show it.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Shows a score number on a label.</summary>
public class ScoreSystem : Component
{
    public Label? scoreText;
    public int scoreCount = 12;

    protected override void OnStart() => SetScoreText();

    public void SetScoreText()
    {
        if (scoreText is not null) scoreText.Text = scoreCount.ToString(CultureInfo.InvariantCulture);
    }
}
