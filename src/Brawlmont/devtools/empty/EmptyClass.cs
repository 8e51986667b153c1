namespace Brawlmont.Empty;

/// <summary>A class with nothing but its constructor.</summary>
public class EmptyClass
{
}
