using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// The rectangle of an interface object inside its parent's rectangle (or the canvas): anchors in the
/// parent as fractions, a pivot as a fraction of its own size, a position of the pivot relative to the
/// anchors, and a size added to the anchors' span. Units are the canvas's, y up. The object's
/// transform scale and rotation about Z apply around the pivot, to the whole subtree.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Anchors at the corners of the parent: the rectangle fills it, less the size delta.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size => ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>This object's own units (origin at its pivot) to canvas units.</summary>
    public Matrix3x2 ToCanvas
    {
        get
        {
            var parent = ParentRect();
            var parentSize = parent?.Size ?? CanvasSize();
            var parentPivot = parent?.Pivot ?? Vector2.Zero;
            var parentMin = -parentSize * parentPivot;
            var anchorMin = parentMin + parentSize * AnchorMin;
            var anchorMax = parentMin + parentSize * AnchorMax;
            var pivotInParent = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
            var scale = Transform.LocalScale;
            float angle = ZAngle(Transform.LocalRotation);
            var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotInParent);
            return parent is null ? local : local * parent.ToCanvas;
        }
    }

    /// <summary>Corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var size = Size;
        var min = -size * Pivot;
        var max = min + size;
        var m = ToCanvas;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[2] = Vector2.Transform(max, m);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m);
    }

    /// <summary>The box round the corners under <paramref name="toScreen"/> (the canvas's to screen pixels): a rotated rectangle's bounds.</summary>
    public (Vector2 Min, Vector2 Max) ScreenBounds(Matrix3x2 toScreen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetCanvasCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toScreen);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return (min, max);
    }

    /// <summary>Corners as world points of the interface (canvas units, z 0), in the order of <see cref="GetCanvasCorners"/>.</summary>
    public void GetWorldCorners(Span<System.Numerics.Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Span<Vector2> flat = stackalloc Vector2[4];
        GetCanvasCorners(flat);
        for (int i = 0; i < 4; i++) corners[i] = new System.Numerics.Vector3(flat[i], 0f);
    }

    /// <summary>The pivot in canvas units; setting it moves the anchored position by the difference.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, ToCanvas);
        set
        {
            var parent = ParentRect();
            var delta = value - CanvasPosition;
            if (parent is not null && Matrix3x2.Invert(parent.ToCanvas, out var toParent))
            {
                delta = Vector2.TransformNormal(delta, toParent);
            }
            AnchoredPosition += delta;
        }
    }

    /// <summary>A canvas point in this rectangle's own units (origin at the pivot).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : new Vector2(float.NaN);

    /// <summary>Whether a canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = CanvasToLocal(canvasPoint);
        var min = -Size * Pivot;
        var max = min + Size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The canvas this rectangle lies on, or null when it is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    private UiRect? ParentRect() => Transform.Parent?.GameObject.GetComponent<UiRect>();

    private Vector2 ParentSize() => ParentRect()?.Size ?? CanvasSize();

    private Vector2 CanvasSize() => Canvas?.Size ?? Runtime.Current.ScreenSize;

    private static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
