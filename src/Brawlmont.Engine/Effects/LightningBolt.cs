using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>A flickering bolt from its object to a destination, with a couple of short forks.</summary>
public sealed class LightningBolt : LineStripEffect
{
    public Transform? Destination { get; set; }

    /// <summary>Used while no destination object is set.</summary>
    public Vector3 DestinationPoint { get; set; }

    public int Segments { get; set; } = 14;

    /// <summary>Largest sideways offset, as a share of the bolt's length.</summary>
    public float Jitter { get; set; } = 0.08f;

    public int Forks { get; set; } = 2;

    public Vector3 End => Destination is not null && Objects.IsLive(Destination.GameObject) ? Destination.Position : DestinationPoint;

    protected override void Reshape()
    {
        var start = Transform.Position;
        var end = End;
        float length = Vector3.Distance(start, end);
        AddJaggedStrip(start, end, Segments, length * Jitter);
        for (int f = 0; f < Forks; f++)
        {
            float t = Dice.Range(0.3f, 0.7f);
            var from = Vector3.Lerp(start, end, t);
            var to = from + new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 0.2f), Dice.Range(-1f, 1f)) * (length * 0.2f);
            AddJaggedStrip(from, to, 4, length * Jitter * 0.5f);
        }
    }
}
