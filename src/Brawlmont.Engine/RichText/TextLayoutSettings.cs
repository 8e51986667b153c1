using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Engine.RichText;

/// <summary>
/// The label's side of a layout: its box, size, face, colour, alignment, wrapping, extra line spacing
/// (hundredths of the size) and margins (left, top, right, bottom).
/// </summary>
public readonly record struct TextLayoutSettings(
    float Width, float Height, float FontSize, string Font, Color Color, TextAlignment Alignment,
    bool WordWrap = true, float LineSpacing = 0f, Vector4 Margin = default);
