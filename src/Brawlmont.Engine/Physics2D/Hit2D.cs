using System.Numerics;

namespace Brawlmont.Engine.Physics2D;

/// <summary>Where a 2D ray met a body: the point, the face's outward normal and the distance along the ray.</summary>
public readonly record struct Hit2D(Body2D Body, Vector2 Point, Vector2 Normal, float Distance);
