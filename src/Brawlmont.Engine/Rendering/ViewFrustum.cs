using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>
/// What a camera sees in a picture of a given size: whether a shape's bounds reach into the view, and how many
/// pixels across they come out, which picks the detail it is drawn at.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toView;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _sideScaleX;
    private readonly float _sideScaleY;
    private readonly float _pixelsPerUnitAtDepthOne;
    private readonly float _screenHeight;
    private readonly bool _orthographic;
    private readonly float _halfHeight;
    private readonly float _halfWidth;
    private readonly Vector2 _screenSize;

    /// <param name="camera">Its view position and rotation, with shake, as the picture is drawn.</param>
    /// <param name="screenSize">The picture in pixels; its aspect sets the horizontal field of view.</param>
    /// <param name="steady">The view of the camera's transform alone, without the shake.</param>
    public ViewFrustum(Camera camera, Vector2 screenSize, bool steady = false)
    {
        _eye = steady ? camera.Transform.Position : camera.ViewPosition;
        _toView = Quaternion.Inverse(steady ? camera.Transform.Rotation : camera.ViewRotation);
        _near = camera.NearClip;
        _far = camera.FarClip;
        _screenSize = screenSize;
        _screenHeight = MathF.Max(1f, screenSize.Y);
        _tanY = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad);
        _tanX = _tanY * MathF.Max(1f, screenSize.X) / _screenHeight;
        _sideScaleX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _sideScaleY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        _pixelsPerUnitAtDepthOne = _screenHeight / (2f * _tanY);
        _orthographic = camera.Orthographic;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = _halfHeight * MathF.Max(1f, screenSize.X) / _screenHeight;
    }

    /// <summary>False only when the whole sphere lies behind the near plane, beyond the far one or outside a side.</summary>
    public bool Sees(BoundingSphere bounds)
    {
        var local = Vector3.Transform(bounds.Center - _eye, _toView);
        float r = bounds.Radius;
        if (local.Z + r < _near || local.Z - r > _far) return false;
        if (_orthographic) return MathF.Abs(local.X) - _halfWidth <= r && MathF.Abs(local.Y) - _halfHeight <= r;
        // Distances to the four side planes, which pass through the eye.
        if ((MathF.Abs(local.X) - local.Z * _tanX) * _sideScaleX > r) return false;
        return (MathF.Abs(local.Y) - local.Z * _tanY) * _sideScaleY <= r;
    }

    /// <summary>How far in front of the eye a point lies, along the view's axis.</summary>
    public float Depth(Vector3 point) => Vector3.Transform(point - _eye, _toView).Z;

    /// <summary>The sphere's radius on screen in pixels; a sphere that reaches the eye counts as the picture's height.</summary>
    public float ScreenRadius(BoundingSphere bounds)
    {
        if (_orthographic) return MathF.Min(_screenHeight, bounds.Radius / (2f * _halfHeight) * _screenHeight);
        float depth = Depth(bounds.Center);
        if (depth - bounds.Radius <= _near) return _screenHeight;
        return MathF.Min(_screenHeight, bounds.Radius / depth * _pixelsPerUnitAtDepthOne);
    }

    /// <summary>
    /// The pixels the sphere can cover (origin top left, y down), clipped to the picture: all of it when the sphere
    /// reaches the plane of the eye, where its outline has no bound.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ScreenArea(BoundingSphere bounds)
    {
        var local = Vector3.Transform(bounds.Center - _eye, _toView);
        float r = bounds.Radius;
        var centre = _screenSize / 2f;
        (float Low, float High) x, y;
        if (_orthographic)
        {
            float perUnit = _screenHeight / (2f * _halfHeight);
            x = ((local.X - r) * perUnit, (local.X + r) * perUnit);
            y = ((local.Y - r) * perUnit, (local.Y + r) * perUnit);
        }
        else
        {
            if (local.Z <= r) return (Vector2.Zero, _screenSize);
            x = TangentSlopes(local.X, local.Z, r);
            y = TangentSlopes(local.Y, local.Z, r);
            x = (x.Low * _pixelsPerUnitAtDepthOne, x.High * _pixelsPerUnitAtDepthOne);
            y = (y.Low * _pixelsPerUnitAtDepthOne, y.High * _pixelsPerUnitAtDepthOne);
        }
        // Screen y runs down while the view's runs up.
        var min = Vector2.Clamp(new Vector2(centre.X + x.Low, centre.Y - y.High), Vector2.Zero, _screenSize);
        var max = Vector2.Clamp(new Vector2(centre.X + x.High, centre.Y - y.Low), Vector2.Zero, _screenSize);
        return (min, max);
    }

    // The slopes s of the two lines a = s z through the eye that touch the circle of radius r round (a, z), z > r.
    private static (float Low, float High) TangentSlopes(float a, float z, float r)
    {
        float spread = r * MathF.Sqrt(a * a + z * z - r * r);
        float across = z * z - r * r;
        return ((a * z - spread) / across, (a * z + spread) / across);
    }
}
