/*
 * Checks ray casts against 3D box colliders and the motion of 3D rigidbodies, both through the
 * engine's Physics3D. Each fact or case builds its own PhysicsTestWorld and disposes it at the
 * end, so no scene leaks into the next. The ray tests cast straight after placing the boxes,
 * without a tick; the body tests set the bodies up first, then call Tick and read the transforms
 * back. Expected distances are worked out by hand from unit cubes that are scaled, turned or
 * offset.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.Physics;

public class Physics3DTests
{
    /// <summary>
    /// The collider keeps its default size, a unit cube, so scale alone sets the extents: scale z 3
    /// at z 9 spans 7.5 to 10.5. A null scale means one on all axes, and turnY is in degrees.
    /// </summary>
    private static GameObject Box(Engine engine, string name, Vector3 at, Vector3? scale = null, float turnY = 0)
    {
        var o = new GameObject(engine, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.Transform.LocalEulerAngles = new Vector3(0, turnY, 0);
        o.AddComponent<BoxCollider3D>();
        return o;
    }

    [Fact]
    public void NearestHitWinsAmongOverlappingRotatedAndScaledBoxes()
    {
        using var w = new PhysicsTestWorld();
        var e = w.Engine;
        var plain = Box(e, "plain", new Vector3(0, 0, 10));                                // front face at 9.5
        var deep = Box(e, "deep", new Vector3(0, 0, 9), scale: new Vector3(1, 1, 3));        // front face at 7.5
        var turned = Box(e, "turned", new Vector3(0, 0, 8), turnY: 45);                      // front edge at 8 - √½
        var ray = new Ray3(Vector3.Zero, Vector3.UnitZ);
        var physics = e.Physics3D;

        // The three boxes overlap along the ray and were added farthest face first, so returning
        // the first box found would give "plain" at 9.5 instead of "turned" at about 7.293.
        Assert.True(physics.Raycast(ray, out var hit));
        Assert.Same(turned, hit.GameObject);
        Assert.Equal(8f - MathF.Sqrt(0.5f), hit.Distance, 4);
        Assert.Equal(hit.Distance, hit.Point.Z, 4);

        var all = physics.RaycastAll(ray);
        Assert.Equal(["turned", "deep", "plain"], all.Select(h => h.GameObject.Name));
        // The faces come from square roots and rotations, so the whole list is compared within
        // 0.0001 instead of exactly.
        Assert.Equal([8f - MathF.Sqrt(0.5f), 7.5f, 9.5f], all.Select(h => h.Distance), new FloatTolerance(1e-4f));

        // Off the axis only the turned box (a diamond seen from the ray) is wide enough.
        Assert.True(physics.Raycast(new Ray3(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out var side));
        Assert.Same(turned, side.GameObject);
        // The diamond is √½ ≈ 0.707 wide to each side and its front recedes one for one with x, so
        // at x 0.6 it is met at 8 - 0.107 = 7.893. The other two boxes end at x 0.5.
        Assert.Equal(8f - (MathF.Sqrt(0.5f) - 0.6f), side.Distance, 4);

        // The boxes now leave one by one, first by a disabled collider and then by an inactive
        // object. Each must drop out of the very next cast, with no tick in between.
        turned.GetComponent<BoxCollider3D>()!.Enabled = false;
        Assert.True(physics.Raycast(ray, out hit));
        Assert.Same(deep, hit.GameObject);
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal);

        deep.SetActive(false);
        Assert.True(physics.Raycast(ray, out hit));
        Assert.Same(plain, hit.GameObject);
        // The face at 9.5 lies beyond the limit of 9, so the only box left on the axis is not
        // reported.
        Assert.False(physics.Raycast(ray, out _, maxDistance: 9f));
        Assert.False(physics.Raycast(new Ray3(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void BoxUnderScaledParentAndRayFromInsideOrBehind()
    {
        using var w = new PhysicsTestWorld();
        var parent = new GameObject(w.Engine, "parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(w.Engine, "child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0); // world x 7
        var box = child.AddComponent<BoxCollider3D>();
        box.Center = new Vector3(0, 0.5f, 0);                  // world y 1
        var physics = w.Engine.Physics3D;

        // The parent's scale doubles both the child's offset and the collider: the centre is at (5
        // + 2 × 1, 2 × 0.5) = (7, 1) and each half extent is 1.
        Assert.True(physics.Raycast(new Ray3(new Vector3(0, 1, 0), Vector3.UnitX), out var hit));
        Assert.Equal(6f, hit.Distance, 4);                      // face at 7 - 1
        // The box's top is at y 1 + 1 = 2, so a ray at 2.2 passes over it.
        Assert.False(physics.Raycast(new Ray3(new Vector3(0, 2.2f, 0), Vector3.UnitX), out _));
        Assert.False(physics.Raycast(new Ray3(new Vector3(7, 1, 0), Vector3.UnitX), out _));  // from inside
        Assert.False(physics.Raycast(new Ray3(new Vector3(10, 1, 0), Vector3.UnitX), out _)); // box behind
    }

    [Theory]
    [InlineData(RigidbodyConstraints3D.FreezeRotation | RigidbodyConstraints3D.FreezePositionX | RigidbodyConstraints3D.FreezePositionZ, false, true, false)]
    [InlineData(RigidbodyConstraints3D.None, true, true, true)]
    [InlineData(RigidbodyConstraints3D.FreezePositionY | RigidbodyConstraints3D.FreezeRotationY, true, false, false)]
    public void FallingBodyKeepsItsFrozenAxes(RigidbodyConstraints3D constraints, bool movesSideways, bool falls, bool turns)
    {
        using var w = new PhysicsTestWorld();
        var block = new GameObject(w.Engine, "block");
        var tower = new GameObject(w.Engine, "tower");
        tower.Transform.Position = new Vector3(0, 3, 0);
        // The body hangs under a moved parent, starting at world (1, 5, -1), so the solver's world
        // position has to be turned back into a local one for the checks below to hold.
        block.Transform.SetParent(tower.Transform, keepWorld: false);
        block.Transform.LocalPosition = new Vector3(1, 2, -1);
        var body = block.AddComponent<Rigidbody3D>();
        body.Constraints = constraints;
        body.Velocity = new Vector3(2, 0, 1);
        body.AngularVelocity = new Vector3(0, 90, 0);
        var start = block.Transform.Position;

        // Fifty ticks of 0.02 make one second: a free body moves about 2 along x and 1 along z,
        // well past the thresholds of 1 and 0.5.
        w.Tick(50);

        var p = block.Transform.Position;
        Assert.Equal(movesSideways, MathF.Abs(p.X - start.X) > 1f);
        Assert.Equal(movesSideways, MathF.Abs(p.Z - start.Z) > 0.5f);
        Assert.Equal(falls ? start.Y - PhysicsTestWorld.FallAfter(50, 9.81f) : start.Y, p.Y, 3);
        // The dot product with identity is the cosine of half the turn. Its absolute value is
        // taken because a quaternion and its negative are the same rotation; below 0.99 means
        // turned by more than about 16 degrees.
        Assert.Equal(turns, MathF.Abs(Quaternion.Dot(block.Transform.Rotation, Quaternion.Identity)) < 0.99f);
        // The thresholds above would let a frozen axis drift by up to 1, so frozen axes are also
        // held to five decimals.
        if (!movesSideways)
        {
            Assert.Equal(start.X, p.X, 5);
            Assert.Equal(start.Z, p.Z, 5);
        }
    }

    [Fact]
    public void KinematicOrInactiveBodiesStayAndGravityIsReadable()
    {
        using var w = new PhysicsTestWorld();
        Assert.Equal(9.81f, w.Engine.Physics3D.GravityMagnitude, 5);
        var held = new GameObject(w.Engine, "held");
        held.AddComponent<Rigidbody3D>().IsKinematic = true;
        var away = new GameObject(w.Engine, "away");
        away.AddComponent<Rigidbody3D>();
        away.SetActive(false);
        var floating = new GameObject(w.Engine, "floating");
        floating.AddComponent<Rigidbody3D>().UseGravity = false;

        w.Tick(10);

        Assert.Equal(Vector3.Zero, held.Transform.Position);
        Assert.Equal(Vector3.Zero, away.Transform.Position);
        Assert.Equal(Vector3.Zero, floating.Transform.Position);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Two floats that count as equal within the tolerance must share a hash code, and only a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
