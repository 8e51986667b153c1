using Brawlmont.Engine;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>The card that flies out of a champion's box, showing the move it gives.</summary>
public class SkillCard : Component
{
    public const string ResourceName = "SkillCard";

    public WorldLabel? cardSpriteRenderer;

    public void initCard(string spr)
    {
        if (cardSpriteRenderer is not null) cardSpriteRenderer.Text = $"<sprite name=\"{spr}\">";
    }
}
