using System.Numerics;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// What a collision callback is told, seen from the receiving collider. The world reuses one instance
/// for every callback: copy what you keep beyond the call.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = [];

    /// <summary>The receiving side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Collider { get; private set; } = null!;

    public PhysicsBody? Body => Collider.AttachedBody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Name => Collider.Name;
    public int Layer => Collider.GameObject.Layer;

    /// <summary>The other side's velocity minus this side's, as they were before the step.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The impulse the contact gave this side in the step (zero on exit).</summary>
    public Vector3 Impulse { get; private set; }

    public IReadOnlyList<ContactPoint> Contacts => _contacts;
    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Fill(Collider self, Collider other, Vector3 relativeVelocity, Vector3 impulse)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        _contacts.Clear();
    }

    internal void AddContact(ContactPoint contact) => _contacts.Add(contact);
}
