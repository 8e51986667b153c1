namespace Brawlmont.Engine.Interface;

/// <summary>Clips its children to its own rectangle, in drawing and in touches (a scroll view's viewport).</summary>
public sealed class ClipRect : Component
{
}
