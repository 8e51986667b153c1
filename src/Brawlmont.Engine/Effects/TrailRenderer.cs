using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// A ribbon left behind its moving object (glove trails): points recorded each frame live <see cref="Lifetime"/>
/// seconds and the ribbon narrows and fades towards its tail. Points sit in a fixed ring buffer.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly Vector3[] _points = new Vector3[128];
    private readonly float[] _ages = new float[128];
    private int _head;
    private int _count;

    public float Lifetime { get; set; } = 0.25f;
    public float StartWidth { get; set; } = 0.18f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White.WithAlpha(0.8f);
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While clear no new points are added; the ribbon already drawn fades out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>A new point is recorded only once the object has moved this far.</summary>
    public float MinVertexDistance { get; set; } = 0.02f;

    public int PointCount => _count;

    /// <summary>Point <paramref name="i"/> from the newest (0) to the oldest, with its age as a share of the lifetime.</summary>
    public (Vector3 Position, float Progress) PointAt(int i)
    {
        int index = (_head - 1 - i + _points.Length * 2) % _points.Length;
        return (_points[index], Math.Min(1f, _ages[index] / Math.Max(Lifetime, 1e-4f)));
    }

    public void Clear() => _count = 0;

    protected internal override void OnEnable() => Clear();

    protected internal override void OnLateUpdate()
    {
        float delta = Time.Delta;
        for (int i = 0; i < _count; i++) _ages[(_head - 1 - i + _points.Length * 2) % _points.Length] += delta;
        while (_count > 0 && PointAt(_count - 1).Progress >= 1f) _count--;
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(PointAt(0).Position, position) < MinVertexDistance * MinVertexDistance) return;
        _points[_head] = position;
        _ages[_head] = 0f;
        _head = (_head + 1) % _points.Length;
        _count = Math.Min(_count + 1, _points.Length);
    }
}
