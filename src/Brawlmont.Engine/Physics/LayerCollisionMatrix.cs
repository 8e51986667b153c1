/*
 * Stores one 32-bit mask per layer, in which bit n tells whether that layer collides with layer n.
 * SetCollides writes both layers' masks, so Collides gives the same answer in either order.
 */
namespace Brawlmont.Engine.Physics;

/// <summary>Which pairs of layers collide; every pair does until the game says otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _collidesWith = CreateAllColliding();

    public void SetCollides(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (collide)
        {
            _collidesWith[layerA] |= 1 << layerB;
            _collidesWith[layerB] |= 1 << layerA;
        }
        else
        {
            // Parting layers 3 and 5 clears bit 5 of mask 3, then bit 3 of mask 5 below.
            _collidesWith[layerA] &= ~(1 << layerB);
            _collidesWith[layerB] &= ~(1 << layerA);
        }
    }

    public bool Collides(int layerA, int layerB) => (_collidesWith[layerA] & (1 << layerB)) != 0;

    private static void Check(int layer)
    {
        if (layer is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }

    private static int[] CreateAllColliding()
    {
        var masks = new int[Layers.Count];
        Array.Fill(masks, Layers.Everything);
        return masks;
    }
}
