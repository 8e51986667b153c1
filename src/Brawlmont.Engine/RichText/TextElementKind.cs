/*
 * Decides how TextLayout treats an element: measured character, icon or line end.
 */
namespace Brawlmont.Engine.RichText;

public enum TextElementKind
{
    Glyph,
    Sprite,
    LineBreak,
}
