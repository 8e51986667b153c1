using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class UIManager
{
    /// <summary>The coaches and outfits buttons, where the tutorials' hand points.</summary>
    public UiRect? coachesButtonRect, outfitsButtonRect;

    public GlovesManager? glovesManager;

    /// <summary>The burst round the hero when a new belt is put on.</summary>
    public Brawlmont.Engine.GameObject? rankingBeltParticles;

    /// <summary>The gloves' own prestige; bound to a control, no code calls it.</summary>
    public void resetGloves() => glovesManager?.performGlovesPrestige();
}
