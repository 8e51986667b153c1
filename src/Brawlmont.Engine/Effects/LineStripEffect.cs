using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// An effect drawn as glowing line strips that it reshapes every <see cref="RefreshInterval"/> seconds
/// (lightning, crackle). The points live in fixed buffers: a reshape allocates nothing.
/// </summary>
public abstract class LineStripEffect : Component
{
    private Vector3[] _points = new Vector3[64];
    private int[] _stripLengths = new int[8];
    private int _pointCount;
    private int _stripCount;
    private float _sinceRefresh = float.MaxValue;

    public Color Color { get; set; } = Color.FromHex("#F2FBFF");

    /// <summary>Colour of the wide soft halo drawn under the core line.</summary>
    public Color GlowColor { get; set; } = Color.FromHex("#4DA3FF").WithAlpha(0.6f);

    /// <summary>Core line width in pixels; the glow is three times as wide.</summary>
    public float Width { get; set; } = 4f;

    public float RefreshInterval { get; set; } = 0.05f;

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, _pointCount);

    /// <summary>The number of points of each strip, in order over <see cref="Points"/>.</summary>
    public ReadOnlySpan<int> StripLengths => _stripLengths.AsSpan(0, _stripCount);

    protected internal override void OnUpdate()
    {
        _sinceRefresh += Time.UnscaledDelta;
        if (_sinceRefresh < RefreshInterval) return;
        _sinceRefresh = 0f;
        _pointCount = 0;
        _stripCount = 0;
        Reshape();
    }

    /// <summary>Lays the strips out anew with <see cref="BeginStrip"/> and <see cref="AddPoint"/>.</summary>
    protected abstract void Reshape();

    protected void BeginStrip()
    {
        if (_stripCount == _stripLengths.Length) Array.Resize(ref _stripLengths, _stripLengths.Length * 2);
        _stripLengths[_stripCount++] = 0;
    }

    protected void AddPoint(Vector3 point)
    {
        if (_stripCount == 0) BeginStrip();
        if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_pointCount++] = point;
        _stripLengths[_stripCount - 1]++;
    }

    /// <summary>A jagged path from <paramref name="from"/> to <paramref name="to"/>, widest in the middle.</summary>
    protected void AddJaggedStrip(Vector3 from, Vector3 to, int segments, float jitter)
    {
        BeginStrip();
        var along = to - from;
        var side = Vector3.Cross(along, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        var up = Vector3.Normalize(Vector3.Cross(side, along));
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            float reach = jitter * MathF.Sin(t * MathF.PI);
            var offset = side * Dice.Range(-reach, reach) + up * Dice.Range(-reach, reach);
            AddPoint(from + along * t + (i == 0 || i == segments ? Vector3.Zero : offset));
        }
    }
}
