/*
 * Checks how 2D bodies move and how queries see their colliders, against distances worked out by
 * hand or by PhysicsTestWorld.FallAfter. Each test makes a world, adds balls or boxes, steps it
 * with Tick and compares transforms, velocities or query results. Steps have the fixed length Dt,
 * so a number of ticks stands for an exact time. Several tests change an object between ticks,
 * which shows what takes effect at once and what is checked only after a step.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.Physics;

public class Physics2DBodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.075f)]
    public void BodyFallsByItsGravityScale(float scale)
    {
        using var w = new PhysicsTestWorld();
        var ball = w.Ball("ball", new Vector2(3, 10));
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = scale;
        body.Mass = 2.5f; // the fall must not depend on mass

        w.Tick(50);

        var expected = 10f - PhysicsTestWorld.FallAfter(50, 9.81f * scale);
        // FallAfter gives the distance for stepped motion, so the expected height matches the
        // simulation's steps; at scale 0 the ball stays at 10.
        Assert.Equal(expected, ball.Transform.Position.Y, 3);
        Assert.Equal(3f, ball.Transform.Position.X, 5);
        // Fifty steps of 0.02 s make one second, so a scale of 2 gives -19.62.
        Assert.Equal(-9.81f * scale * 50 * PhysicsTestWorld.Dt, body.Velocity.Y, 3);
    }

    // A ball that floats with gravity 0 falls asleep after a while; given a gravity scale it must fall all the same.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_body_asleep_at_gravity_zero_falls_once_it_is_given_a_gravity_scale(float scale)
    {
        using var w = new PhysicsTestWorld();
        var ball = w.Ball("ball", new Vector2(0, 10));
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        // Four seconds without motion, long enough for the body to fall asleep.
        w.Tick(200);
        Assert.False(body.IsAwake, "a body at rest long enough sleeps");
        body.GravityScale = scale;
        w.Tick(50);
        // The full 50 steps of fall are expected, so waking the body may not cost a step.
        Assert.Equal(10f - PhysicsTestWorld.FallAfter(50, 9.81f * scale), ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void WorldGravityIsReadableAndChangesTheFall()
    {
        using var w = new PhysicsTestWorld();
        Assert.Equal(new Vector2(0, -9.81f), w.Engine.Physics2D.Gravity);
        Assert.Equal(9.81f, w.Engine.Physics2D.GravityMagnitude, 5);

        w.Engine.Physics2D.Gravity = new Vector2(4, 0);
        var ball = w.Ball("ball", Vector2.Zero);
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 2;
        w.Tick(10);
        // Gravity of 4 along x times a scale of 2 gives an acceleration of 8, sideways only.
        Assert.Equal(PhysicsTestWorld.FallAfter(10, 8f), ball.Transform.Position.X, 3);
        Assert.Equal(0f, ball.Transform.Position.Y, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void BallBouncesOffStaticBoxByItsBounciness(float bounciness)
    {
        using var w = new PhysicsTestWorld();
        w.Box("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = w.Ball("ball", new Vector2(0, 3));
        ball.GetComponent<CircleCollider2D>()!.Material = new PhysicsMaterial2D { Bounciness = bounciness, Friction = 0 };
        var body = ball.GetComponent<Rigidbody2D>()!;

        float impact = 0, rebound = 0;
        // Stops at the first bounce, with rebound at 0 meaning none seen yet; 100 steps limit the
        // search.
        for (var i = 0; i < 100 && rebound == 0; i++)
        {
            var before = body.Velocity.Y;
            w.Tick();
            // Free fall only makes the velocity more negative, so a rise of more than 1 within one
            // step must come from the floor.
            if (before < -1f && body.Velocity.Y > before + 1f)
            {
                impact = before;
                rebound = body.Velocity.Y;
                // With no bounciness the ball can stop dead at exactly 0, which the loop would
                // take for no bounce; the smallest positive float ends it without affecting the
                // comparison.
                if (rebound == 0) rebound = float.Epsilon;
            }
        }

        Assert.True(impact < -5f, $"the ball should have reached the floor fast, impact {impact}");
        // Restitution acts on the approach speed at the solve, which includes this step's gravity.
        Assert.Equal(bounciness * (-impact + 9.81f * PhysicsTestWorld.Dt), rebound, 0.05f);
        w.Tick(20);
        Assert.True(ball.Transform.Position.Y > 0.45f, $"the ball sank into the floor: {ball.Transform.Position.Y}");
    }

    [Fact]
    public void KinematicMovePositionReachesTargetAndPushesWhatIsInTheWay()
    {
        using var w = new PhysicsTestWorld();
        var paddle = w.Box("paddle", new Vector2(0, 0), new Vector2(1, 1), RigidbodyType2D.Kinematic);
        var paddleBody = paddle.GetComponent<Rigidbody2D>()!;
        var crate = w.Box("crate", new Vector2(1.5f, 0), new Vector2(1, 1), RigidbodyType2D.Dynamic);
        crate.GetComponent<Rigidbody2D>()!.GravityScale = 0;

        // Brings the paddle's right face to 0.9, just short of the crate's left face at 1, so this
        // first move is free of contact.
        paddleBody.MovePosition(new Vector2(0.4f, 0));
        w.Tick();
        Assert.Equal(0.4f, paddle.Transform.Position.X, 4);
        Assert.Equal(0.4f, paddleBody.Position.X, 4);
        Assert.Equal(Vector2.Zero, paddleBody.Velocity); // a move does not leave the body drifting

        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 0.1 take the paddle from 0.4 to 1.4, asking again before each tick
            // because a request serves one step.
            paddleBody.MovePosition(new Vector2(0.4f + 0.1f * i, 0));
            w.Tick();
        }
        Assert.Equal(1.4f, paddle.Transform.Position.X, 3);
        // The paddle's face ends at 1.9, and a crate pushed clear would be centred near 2.4. The
        // limit allows for overlap and still lies well past its start at 1.5.
        Assert.True(crate.Transform.Position.X > 1.85f, $"the paddle should have pushed the crate, at {crate.Transform.Position.X}");

        w.Tick(5); // no further moves: the paddle stays
        Assert.Equal(1.4f, paddle.Transform.Position.X, 3);
    }

    [Fact]
    public void ScriptMovingTheTransformTeleportsTheBody()
    {
        using var w = new PhysicsTestWorld();
        var ball = w.Ball("ball", Vector2.Zero);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0;
        body.Velocity = new Vector2(1, 0);
        w.Tick();

        // Written between ticks, so the body has to take over this pose before it moves on.
        ball.Transform.Position = new Vector3(-5, 7, 3);
        ball.Transform.LocalAngleZ = 90;
        w.Tick();

        // The teleport keeps the velocity of 1, so the step after it adds 1 * Dt to the new x.
        Assert.Equal(-5f + PhysicsTestWorld.Dt, ball.Transform.Position.X, 4);
        Assert.Equal(7f, ball.Transform.Position.Y, 4);
        Assert.Equal(3f, ball.Transform.Position.Z); // depth is the object's own
        Assert.Equal(90f, body.Rotation, 3);
    }

    [Fact]
    public void DeactivatingAnObjectRemovesItsBodyAndReactivationStartsAtRest()
    {
        using var w = new PhysicsTestWorld();
        var ball = w.Ball("ball", new Vector2(0, 5));
        var wall = w.Box("wall", new Vector2(10, 0), new Vector2(2, 2));
        w.Tick(10);
        Assert.Same(wall, w.Engine.Physics2D.OverlapPoint(new Vector2(10.5f, 0.5f)));

        wall.SetActive(false);
        ball.SetActive(false);
        // No tick comes between, so deactivation must take the collider out of queries at once.
        Assert.Null(w.Engine.Physics2D.OverlapPoint(new Vector2(10.5f, 0.5f)));
        var heldAt = ball.Transform.Position;
        w.Tick(10);
        Assert.Equal(heldAt, ball.Transform.Position);

        ball.Transform.Position = new Vector3(2, 20, 0);
        ball.SetActive(true);
        var body = ball.GetComponent<Rigidbody2D>()!;
        // The ball was falling when it was deactivated; that speed is not carried over.
        Assert.Equal(Vector2.Zero, body.Velocity);
        body.AddImpulse(new Vector2(1, 0));
        w.Tick(5);
        // The impulse gives the ball a speed of 1, so five steps move it by 0.1, from 2 to 2.1.
        Assert.Equal(2f + 5 * PhysicsTestWorld.Dt, ball.Transform.Position.X, 4);
        Assert.Equal(20f - PhysicsTestWorld.FallAfter(5, 9.81f), ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void DisabledColliderIsNotHitAndScaleResizesShapes()
    {
        using var w = new PhysicsTestWorld();
        var target = w.Box("target", new Vector2(0, 0), new Vector2(1, 1));
        var physics = w.Engine.Physics2D;
        // The unscaled box ends at x 0.5, so the point at 1.5 is outside; at four times the width
        // it ends at 2 and holds the point.
        Assert.Null(physics.OverlapPoint(new Vector2(1.5f, 0)));

        target.Transform.LocalScale = new Vector3(4, 1, 1);
        w.Tick();
        Assert.Same(target, physics.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.True(physics.Raycast(new Vector2(-10, 0), new Vector2(1, 0), out var hit));
        // From x -10 to the scaled left face at -2.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);

        target.GetComponent<BoxCollider2D>()!.Enabled = false;
        // Asked without a tick, so disabling a collider has to reach the queries immediately.
        Assert.Null(physics.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.False(physics.Raycast(new Vector2(-10, 0), new Vector2(1, 0), out _));
    }

    [Fact]
    public void OverlapQueriesPreferTheColliderNearestTheCamera()
    {
        using var w = new PhysicsTestWorld();
        var back = w.Box("back", Vector2.Zero, new Vector2(2, 2));
        var front = new GameObject(w.Engine, "front");
        // A smaller z is nearer the camera. The circle spans x -0.3 to 0.7, in front of part of
        // the larger box.
        front.Transform.Position = new Vector3(0.2f, 0, -1);
        var zone = front.AddComponent<CircleCollider2D>();
        zone.Radius = 0.5f;
        zone.IsTrigger = true;
        var physics = w.Engine.Physics2D;

        // Both shapes hold this point and the nearer one wins, although it is a trigger.
        Assert.Same(front, physics.OverlapPoint(new Vector2(0.3f, 0)));
        Assert.Same(back, physics.OverlapPoint(new Vector2(-0.8f, 0.8f)));
        // The query reaches left to x 0.6, so it touches the circle's edge at 0.7 and also lies
        // over the box.
        Assert.Same(zone, physics.OverlapCircle(new Vector2(0.9f, 0), 0.3f));
        var all = new List<Collider2D>();
        Assert.Equal(2, physics.OverlapCircleAll(new Vector2(0.9f, 0), 0.3f, all));
        Assert.Null(physics.OverlapCircle(new Vector2(5, 5), 1f));
    }
}
