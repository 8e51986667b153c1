using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>Short electric arcs jumping between random points of a body's parts (an electrified boxer).</summary>
public sealed class LightningCrackle : LineStripEffect
{
    private readonly List<Transform> _parts = [];

    /// <summary>The body whose parts the arcs run over; its own object when none is set.</summary>
    public Transform? Body { get; set; }

    public int Arcs { get; set; } = 6;

    /// <summary>How far from a part's centre an arc may start, in world units.</summary>
    public float Spread { get; set; } = 0.35f;

    protected internal override void OnEnable() => _parts.Clear();

    protected override void Reshape()
    {
        if (_parts.Count == 0) Collect(Body ?? Transform);
        if (_parts.Count == 0) return;
        for (int i = 0; i < Arcs; i++)
        {
            var a = _parts[Dice.Range(0, _parts.Count)].Position + Scatter();
            var b = a + Scatter() * 1.5f;
            AddJaggedStrip(a, b, 5, Spread * 0.3f);
        }
    }

    private Vector3 Scatter() => new(Dice.Range(-Spread, Spread), Dice.Range(-Spread, Spread), Dice.Range(-Spread, Spread));

    private void Collect(Transform node)
    {
        _parts.Add(node);
        foreach (var child in node.Children) Collect(child);
    }
}
