namespace Brawlmont;

/// <summary>An entry of the fighting-skills tree, wrapping an animated move.</summary>
public class SkillTreeItem
{
    /// <summary>Localisation term of the title.</summary>
    public string title = "";

    /// <summary>Line breaks added after the title in the skill-tree pop-up.</summary>
    public int trailingCarriageReturnCount;

    public SpecialMoveDescriptor? moveDescriptor;
    public bool islocked = true;

    /// <summary>Read by the rage bar only.</summary>
    public bool isDance;
}
