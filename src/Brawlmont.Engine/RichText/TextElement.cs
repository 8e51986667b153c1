namespace Brawlmont.Engine.RichText;

/// <summary>
/// One piece of parsed text: a character, an inline icon or a line break. Characters and icons count
/// as visible characters and carry their running number; line breaks do not.
/// </summary>
public readonly record struct TextElement(TextElementKind Kind, char Character, SpriteRef Sprite, TextStyle Style, int VisibleIndex);
