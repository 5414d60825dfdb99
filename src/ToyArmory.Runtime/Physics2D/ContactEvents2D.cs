/*
 * Contact callbacks fire inside the physics step, so they only count touching fixtures and queue
 * events; no script runs until Dispatch is called after the step. Overlap events enter the same
 * queue through Add, and so keep their order among the contacts. Dispatch hands each event to
 * Deliver twice, once from each collider's side, with velocity and normal flipped to suit.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace ToyArmory.Runtime;

/// <summary>
/// Turns Aether's begin/end contact callbacks into one enter and one exit per pair of colliders
/// (a collider may have several fixtures), and sends gathered events to the scripts of both objects.
/// </summary>
internal sealed class ContactEvents2D
{
    private readonly Engine _engine;
    /// <summary>
    /// Number of fixture contacts now open per PairKey; an entry is removed when its count would
    /// reach zero, so a missing key means the pair is apart.
    /// </summary>
    private readonly Dictionary<long, int> _touching = new();
    /// <summary>
    /// Refilled by Deliver for each side of a collision, which is why scripts must not keep it.
    /// </summary>
    private readonly Collision2D _collision = new();
    private List<PhysicsEvent2D> _pending = new();
    private List<PhysicsEvent2D> _delivering = new();

    public ContactEvents2D(Engine engine, World world)
    {
        _engine = engine;
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    /// <summary>
    /// The smaller id fills the high 32 bits, so ids 3 and 7 give the same key in either order.
    /// </summary>
    public static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Add(in PhysicsEvent2D e) => _pending.Add(e);

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var key = PairKey(a, b);
        _touching.TryGetValue(key, out var count);
        _touching[key] = count + 1;
        // With two fixtures touching, the count goes 0, 1, 2 and only the first step queues an
        // enter; returning true leaves the contact enabled in the solver.
        if (count > 0) return true;

        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var n = contact.Manifold.PointCount;
        // Velocities are copied now because the bodies may have changed by the time scripts are
        // called.
        _pending.Add(new PhysicsEvent2D(PhysicsEventKind2D.CollisionEnter, a, b,
            contact.FixtureA.Body.LinearVelocity.ToNumerics(), contact.FixtureB.Body.LinearVelocity.ToNumerics(),
            normal.ToNumerics(), n, points[0].ToNumerics(), points[1].ToNumerics()));
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var key = PairKey(a, b);
        if (!_touching.TryGetValue(key, out var count)) return;
        if (count > 1)
        {
            _touching[key] = count - 1;
            return;
        }
        _touching.Remove(key);
        _pending.Add(new PhysicsEvent2D(PhysicsEventKind2D.CollisionExit, a, b,
            contact.FixtureA.Body.LinearVelocity.ToNumerics(), contact.FixtureB.Body.LinearVelocity.ToNumerics(),
            default, 0, default, default));
    }

    /// <summary>Sends every gathered event; events raised while sending wait for the next call.</summary>
    public void Dispatch()
    {
        if (_pending.Count == 0) return;
        (_pending, _delivering) = (_delivering, _pending);
        for (var i = 0; i < _delivering.Count; i++)
        {
            var e = _delivering[i];
            Deliver(e, e.A, e.B, e.VelocityA - e.VelocityB, -e.NormalAToB);
            Deliver(e, e.B, e.A, e.VelocityB - e.VelocityA, e.NormalAToB);
        }
        _delivering.Clear();
    }

    private void Deliver(in PhysicsEvent2D e, Collider2D self, Collider2D other, Vector2 relativeVelocity, Vector2 normal)
    {
        var target = self.GameObject;
        // Checked for each side at delivery, since an earlier handler may have destroyed or
        // deactivated the object.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var isCollision = e.Kind is PhysicsEventKind2D.CollisionEnter or PhysicsEventKind2D.CollisionExit;
        if (isCollision) _collision.Set(other, self, relativeVelocity, normal, e.PointCount, e.Point0, e.Point1);

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script || !script.IsActiveAndEnabled) continue;
            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind2D.CollisionEnter: script.InvokeCollisionEnter2D(_collision); break;
                    case PhysicsEventKind2D.CollisionExit: script.InvokeCollisionExit2D(_collision); break;
                    case PhysicsEventKind2D.TriggerEnter: script.InvokeTriggerEnter2D(other); break;
                    case PhysicsEventKind2D.TriggerExit: script.InvokeTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                // Caught per script, so one that throws does not keep the event from the rest.
                _engine.ReportScriptError(script, ex);
            }
        }
    }
}
