/*
 * Keeps a pool of cylinder bars, one between each pair of neighbouring points, and lays them out
 * anew in every late update, after the points may have moved in that frame's update. The pool only
 * grows; bars beyond the current count are switched off and reused later.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>A line through its points drawn as round bars, its width running from the start to the end; switched off, it is hidden.</summary>
public class RopeLine : Component
{
    public Vector3[] positions = [];
    public float startWidth = 0.2f;
    public float endWidth = 0.2f;
    /// <summary>
    /// Read only when a bar is made; bars already in the pool keep their colour.
    /// </summary>
    public Color color = Color.White;

    private readonly List<ShapeRenderer> _bars = [];

    public int positionCount
    {
        get => positions.Length;
        // Resizing keeps the points that still fit and fills new places with zero; a negative
        // count becomes 0.
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    protected override void OnDisable()
    {
        foreach (var bar in _bars) bar.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        int count = Math.Max(0, positions.Length - 1);
        while (_bars.Count < count) _bars.Add(SceneKit.Shape("Rope Bar", Shape.Cylinder, color, Vector3.Zero, Vector3.One, Transform));
        for (int i = 0; i < _bars.Count; i++)
        {
            var bar = _bars[i];
            bar.Enabled = i < count;
            if (i >= count) continue;
            var from = positions[i];
            var along = positions[i + 1] - from;
            float length = along.Length();
            // Sampled at the bar's middle: two bars running from 0.2 to 0.1 are 0.175 and 0.125
            // wide.
            float width = float.Lerp(startWidth, endWidth, (i + 0.5f) / count);
            bar.Transform.Position = from + along * 0.5f;
            // Two points in one place give no direction, and dividing by a zero length would yield
            // NaN.
            bar.Transform.Rotation = length > 1e-6f ? Rotations.FromTo(Vector3.UnitY, along / length) : Quaternion.Identity;
            bar.Transform.LocalScale = new Vector3(width, length, width);
        }
    }
}
