namespace Brawlmont.Desktop.Rendering;

public enum FontWeight
{
    /// <summary>Fredoka Medium, for running text.</summary>
    Body,

    /// <summary>Fredoka Bold, for numbers and titles.</summary>
    Bold,
}
