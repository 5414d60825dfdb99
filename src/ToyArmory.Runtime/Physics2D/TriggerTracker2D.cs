/*
 * Turns shape overlaps into enter and exit events by comparing two successive scans. Scan walks
 * the registered triggers and asks the world for fixtures near each shape child; the query calls
 * back into OnCandidate, which filters them, runs the exact shape test and records hits in
 * _current. Scan then compares _current with _previous, queues the differences in ContactEvents2D
 * and swaps the two dictionaries. The probe fields carry the scanned shape into the callback, so
 * scans must not overlap or nest.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace ToyArmory.Runtime;

/// <summary>
/// Overlap zones: after each step every trigger collider looks for the fixtures it overlaps, and the
/// pairs that appeared or vanished since the last step become enter and exit events. A pair counts
/// only when at least one of the two objects has a simulated rigidbody, so static zones never
/// report static scenery.
/// </summary>
internal sealed class TriggerTracker2D
{
    private readonly World _world;
    private readonly ContactEvents2D _events;
    private readonly List<Collider2D> _triggers = new();
    /// <summary>
    /// Built once and reused, so a query does not allocate a new delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Dictionary<long, (Collider2D A, Collider2D B)> _current = new();
    /// <summary>
    /// Between scans this holds the last scan's pairs, while _current is empty.
    /// </summary>
    private Dictionary<long, (Collider2D A, Collider2D B)> _previous = new();

    // The trigger fixture being scanned, read by the query callback.
    private Fixture? _probe;
    private int _probeChild;
    private Collider2D? _probeCollider;
    private AetherTransform _probeTransform;

    public TriggerTracker2D(World world, ContactEvents2D events)
    {
        _world = world;
        _events = events;
        _onCandidate = OnCandidate;
    }

    public void Add(Collider2D c)
    {
        if (c.InTriggerList) return;
        c.InTriggerList = true;
        _triggers.Add(c);
    }

    /// <summary>
    /// Queues no exit itself: pairs that the next scan no longer finds are reported there.
    /// </summary>
    public void Remove(Collider2D c)
    {
        if (!c.InTriggerList) return;
        c.InTriggerList = false;
        _triggers.Remove(c);
    }

    /// <summary>
    /// A pair found in scans 1 and 2 but not in 3 gives an enter after 1, nothing after 2 and an
    /// exit after 3.
    /// </summary>
    public void Scan()
    {
        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            _probeCollider = trigger;
            foreach (var f in trigger.Fixtures)
            {
                if (!f.Body.Enabled) continue;
                f.Body.GetTransform(out _probeTransform);
                _probe = f;
                for (_probeChild = 0; _probeChild < f.Shape.ChildCount; _probeChild++)
                {
                    f.Shape.ComputeAABB(out var box, ref _probeTransform, _probeChild);
                    _world.QueryAABB(_onCandidate, ref box);
                }
            }
        }
        _probe = null;
        _probeCollider = null;

        foreach (var (key, pair) in _current)
            if (!_previous.ContainsKey(key))
                _events.Add(new PhysicsEvent2D(PhysicsEventKind2D.TriggerEnter, pair.A, pair.B, default, default, default, 0, default, default));
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key))
                _events.Add(new PhysicsEvent2D(PhysicsEventKind2D.TriggerExit, pair.A, pair.B, default, default, default, 0, default, default));

        (_previous, _current) = (_current, _previous);
        // After the swap this is the older set; left uncleared, its stale pairs would count as
        // still overlapping.
        _current.Clear();
    }

    private bool OnCandidate(Fixture other)
    {
        if (other.Tag is not Collider2D otherCollider || other.Body == _probe!.Body) return true;
        var self = _probeCollider!;
        var key = ContactEvents2D.PairKey(self, otherCollider);
        // One hit is enough per pair, however many fixtures or children touch. Returning true
        // keeps the query going.
        if (_current.ContainsKey(key)) return true;
        var selfLink = self.Link;
        var otherLink = otherCollider.Link;
        if (selfLink == null || otherLink == null || !(selfLink.HasSimulatedRigidbody || otherLink.HasSimulatedRigidbody)) return true;

        other.Body.GetTransform(out var otherTransform);
        for (var child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!ShapeOverlap.Test(_probe.Shape, _probeChild, other.Shape, child, ref _probeTransform, ref otherTransform)) continue;
            _current[key] = (self, otherCollider);
            break;
        }
        return true;
    }
}
