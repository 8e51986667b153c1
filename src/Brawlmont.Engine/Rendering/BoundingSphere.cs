using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>A sphere that holds a whole drawn shape, in world space.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius);
