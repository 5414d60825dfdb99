/*
 * Checks ShapeOverlap.Test against a table of expected answers and against Aether's own overlap
 * test, then checks in a physics world that a trigger zone follows changes of its size. For the
 * table, Make builds new shapes for each row; shape A stays at the origin while B is moved and
 * turned. The world test changes the zone between ticks and reads the enter and exit events that
 * the mover's recorder has heard.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace ToyArmory.Runtime.Tests.Physics;

/// <summary>The overlap test of the zones, with its proxies kept per shape, against Aether's own and against geometry.</summary>
public class ShapeOverlapTests
{
    /// <summary>
    /// CreateRectangle takes half extents, so "box" is 1 by 1 and "tall" is 0.2 by 2. A box and a
    /// circle side by side therefore meet at a distance of 0.5 + 0.5 = 1.
    /// </summary>
    private static Shape Make(string kind) => kind switch
    {
        "circle" => new CircleShape(0.5f, 1f),
        "box" => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f),
        "tall" => new PolygonShape(PolygonTools.CreateRectangle(0.1f, 1f), 1f),
        "edge" => new EdgeShape(new AVector2(-1, 0), new AVector2(1, 0)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Rows lie close to the limit on either side. A circle at (0.9, 0.9) is 0.57 from the box's
    /// corner at (0.5, 0.5), more than its radius of 0.5. A box turned by 45 degrees reaches 0.71
    /// sideways, so two boxes meet at about 0.5 + 0.71 = 1.21: 1.2 overlaps and 1.45 does not.
    /// </summary>
    public static readonly TheoryData<string, string, float, float, float, bool> Pairs = new()
    {
        // shape A at the origin, shape B at (x, y) turned by degrees: overlapping?
        { "circle", "circle", 0.99f, 0f, 0f, true },
        { "circle", "circle", 1.01f, 0f, 0f, false },
        { "box", "circle", 0.99f, 0f, 0f, true },
        { "box", "circle", 0.9f, 0.9f, 0f, false },   // the circle misses the box's corner
        { "box", "circle", 0.8f, 0.8f, 45f, true },
        { "box", "box", 0.99f, 0.99f, 0f, true },
        { "box", "box", 1.2f, 0f, 45f, true },        // a turned box reaches further
        { "box", "box", 1.45f, 0f, 45f, false },
        { "tall", "circle", 0f, 1.49f, 0f, true },
        { "tall", "circle", 0.65f, 0f, 0f, false },
        { "edge", "circle", 0.5f, 0.49f, 0f, true },
        { "edge", "circle", 1.6f, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Agrees_with_the_geometry_and_with_Aether(string a, string b, float x, float y, float degrees, bool overlapping)
    {
        var shapeA = Make(a);
        var shapeB = Make(b);
        var xfA = AetherTransform.Identity;
        var xfB = new AetherTransform(new AVector2(x, y), degrees * MathF.PI / 180f);
        // Twice: the second call reads the proxies made by the first.
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(overlapping, ShapeOverlap.Test(shapeA, 0, shapeB, 0, ref xfA, ref xfB));
            // The assertion above ties the result to the table, and this one to the library, so a
            // row passes only if all three agree.
            Assert.Equal(AetherCollision.TestOverlap(shapeA, 0, shapeB, 0, ref xfA, ref xfB), ShapeOverlap.Test(shapeA, 0, shapeB, 0, ref xfA, ref xfB));
        }
    }

    [Fact]
    public void A_zone_that_is_resized_or_rescaled_overlaps_by_its_new_size()
    {
        using var w = new PhysicsTestWorld();
        var zone = w.Box("Zone", Vector2.Zero, new Vector2(1, 1));
        var box = zone.GetComponent<BoxCollider2D>()!;
        box.IsTrigger = true;
        // Kinematic, so gravity does not move it between ticks. It spans x from 1.25 to 1.75,
        // while the zone at first ends at 0.5.
        var mover = w.Box("Mover", new Vector2(1.5f, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var log = mover.AddComponent<EventRecorder>();

        w.Tick();
        Assert.Empty(log.Heard);
        // Moves the zone's edge to 1.5, past the mover's near side at 1.25, though neither object
        // has moved.
        box.Size = new Vector2(3, 1);
        w.Tick();
        Assert.Equal(["trigger-enter Zone"], log.Heard);
        // Halves the width to 1.5, which brings the edge back to 0.75 and clear of the mover. Size
        // itself stays at 3, so the exit depends on the scale being applied.
        zone.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        w.Tick();
        Assert.Equal(["trigger-enter Zone", "trigger-exit Zone"], log.Heard);
    }
}
