/*
 * Checks when a world with SweepOnlyWhenFast set really sweeps, and that a ball does not get
 * through a wall either way. WallAndBall starts an empty scene and sends a weightless ball of
 * radius 0.1 from x = -1 to the right, towards a wall whose near face is at x = 0. The tests
 * advance the run and read the ball's velocity and position and IsSweeping. Each of them has to
 * dispose the run it gets back.
 */
using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Runtime.Tests.Physics;

/// <summary>A world that sweeps only the steps with a fast body: nothing passes a thin wall at any speed, and slow steps go unswept.</summary>
public sealed class SweepOnlyWhenFastTests
{
    private static (HeadlessRun Run, Rigidbody2D Ball) WallAndBall(float speed, float wallThickness = 0.02f)
    {
        var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "wall", _ => { }), StartScene = 0 });
        var engine = run.Engine;
        engine.Physics2D.SweepOnlyWhenFast = true;
        var wall = new GameObject(engine, "Wall");
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(wallThickness, 10f);
        // Shifted by half the thickness, so the near face is at x = 0 for any thickness, and a
        // ball with a negative X is still in front of the wall.
        wall.Transform.Position = new Vector3(wallThickness / 2, 0f, 0f);
        var ball = new GameObject(engine, "Ball");
        ball.Transform.Position = new Vector3(-1f, 0f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = 0.1f;
        // Full bounciness sends the ball back from the wall, which gives the negative X velocity
        // the tests wait for.
        circle.Material = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        body.Velocity = new Vector2(speed, 0f);
        return (run, body);
    }

    [Theory]
    [InlineData(4.9f)]     // just under its radius a step: unswept
    [InlineData(5.1f)]     // just over: swept
    [InlineData(40f)]
    [InlineData(500f)]
    public void A_ball_bounces_off_a_thin_wall_whatever_its_speed(float speed)
    {
        var (run, ball) = WallAndBall(speed);
        using (run)
        {
            // With steps of 0.02 s the four speeds ask for 0.098, 0.102, 0.8 and 10 units a step,
            // against a radius of 0.1. The first two therefore lie on either side of the limit.
            run.RunUntil(() => ball.Velocity.X < 0, 2, "the bounce");
            Assert.True(ball.Position.X < 0f, $"passed the wall at {ball.Position}");
        }
    }

    [Fact]
    public void Only_the_steps_with_a_body_faster_than_half_its_thickness_are_swept()
    {
        var (run, ball) = WallAndBall(2f);
        using (run)
        {
            // A speed of 2 is 0.04 a step, below the radius, and three frames are too few to reach
            // the wall.
            run.Frames(3);
            Assert.False(run.Engine.Physics2D.IsSweeping);
            // 0.6 a step is well over the limit. The ball flies away from the wall, so speed alone
            // has to turn the sweep on.
            ball.Velocity = new Vector2(-30f, 0f);
            run.Frames(2);
            Assert.True(run.Engine.Physics2D.IsSweeping);
            // Checks that the flag follows the latest steps and does not stay set after one fast
            // body.
            ball.Velocity = Vector2.Zero;
            run.Frames(2);
            Assert.False(run.Engine.Physics2D.IsSweeping);
            // With continuous collision off, the sweep never runs.
            run.Engine.Physics2D.ContinuousCollision = false;
            ball.Velocity = new Vector2(-30f, 0f);
            run.Frames(2);
            Assert.False(run.Engine.Physics2D.IsSweeping);
        }
    }

    [Fact]
    public void A_thick_wall_stops_unswept_a_ball_that_travels_more_than_its_radius_a_step()
    {
        // 0.4 a step: four radii, but less than the radius and half the wall together.
        var (run, ball) = WallAndBall(20f, wallThickness: 1f);
        using (run)
        {
            // Three frames at 0.4 a step cover 1.2 units, so the ball is still in front of the
            // wall when the loop begins.
            ball.Position = new Vector2(-3f, 0f);
            run.Frames(3);
            var swept = false;
            // Ends at the bounce, or at 2 seconds of engine time if none comes, so a failure
            // cannot hang the test. A sweep in any one of these frames is enough to set swept for
            // good.
            while (ball.Velocity.X > 0 && run.Engine.Time.Time < 2)
            {
                run.Frame();
                swept |= run.Engine.Physics2D.IsSweeping;
            }
            Assert.False(swept);
            Assert.True(ball.Position.X < 0f, $"passed into the wall at {ball.Position}");
        }
    }
}
