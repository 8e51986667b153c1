using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>The primary pointer going down or up, where it happened.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
