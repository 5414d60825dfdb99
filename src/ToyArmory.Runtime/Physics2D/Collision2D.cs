using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>One point where two 2D colliders touch, in world space.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>
/// A contact as one of the two objects sees it. The runtime reuses this instance for the next
/// delivery: read what you need during the call and do not keep the object itself.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>This object's own collider that took part.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.GameObject.Transform;
    public string Name => Collider.GameObject.Name;
    public string Tag => Collider.GameObject.Tag;
    public bool CompareTag(string tag) => Collider.GameObject.Tag == tag;

    /// <summary>This body's velocity minus the other's, at the moment the contact began or ended.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Contact points; none on an exit.</summary>
    public int ContactCount { get; private set; }
    public ReadOnlySpan<ContactPoint2D> Contacts => _contacts.AsSpan(0, ContactCount);
    public ContactPoint2D GetContact(int index) =>
        index >= 0 && index < ContactCount ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Surface normal pointing from the other collider toward this one (zero when there are no points).</summary>
    public Vector2 Normal => ContactCount > 0 ? _contacts[0].Normal : Vector2.Zero;

    internal void Set(Collider2D other, Collider2D self, Vector2 relativeVelocity, Vector2 normal, int count, Vector2 p0, Vector2 p1)
    {
        Collider = other;
        OtherCollider = self;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _contacts[0] = new ContactPoint2D(p0, normal);
        _contacts[1] = new ContactPoint2D(p1, normal);
    }
}
