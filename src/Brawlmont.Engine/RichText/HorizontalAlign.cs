/*
 * Names where lines sit; TagValues.TryAlign relies on no value being negative.
 */
namespace Brawlmont.Engine.RichText;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
