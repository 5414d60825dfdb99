/*
 * Checks which contact and trigger events scripts hear, in what order and with what data.
 * EventRecorder components on the objects collect the events as short texts in Heard and keep the
 * contact details in Enters, while Tick drives the simulation. The tests compare the lists of both
 * partners, since a meeting is reported to each side from its own point of view. They also cover
 * how a contact ends: by moving apart, by deactivation or by disabling a collider.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.Physics;

public class Physics2DEventTests
{
    [Fact]
    public void ContactEnterReachesBothObjectsWithPointsNormalNameAndTag()
    {
        using var w = new PhysicsTestWorld();
        var floor = w.Box("Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        floor.Tag = "reflect";
        var floorLog = floor.AddComponent<EventRecorder>();
        var ball = w.Ball("Ball", new Vector2(1, 2));
        ball.Tag = "Ball";
        var ballLog = ball.AddComponent<EventRecorder>();

        // Long enough to land and lie still, so the single entry below also shows that a resting
        // contact is not entered again.
        w.Tick(60);

        Assert.Equal(["enter Ground"], ballLog.Heard);
        Assert.Equal(["enter Ball"], floorLog.Heard);
        var seenByBall = ballLog.Enters.Single();
        // The event carries the other object's tag, so the ball sees the floor's.
        Assert.Equal("reflect", seenByBall.Tag);
        Assert.Equal(0f, seenByBall.Normal.X, 4);
        Assert.Equal(1f, seenByBall.Normal.Y, 4); // away from the floor, toward the ball
        var point = Assert.Single(seenByBall.Points);
        Assert.Equal(1f, point.X, 2);
        Assert.Equal(0f, point.Y, 1);
        // A fall of 1.5 units ends at about 5.4 units a second.
        Assert.True(seenByBall.RelativeVelocity.Y < -5f, $"the ball hit the floor moving down: {seenByBall.RelativeVelocity}");

        var seenByFloor = floorLog.Enters.Single();
        Assert.Equal("Ball", seenByFloor.Tag);
        // The normal points toward whoever receives the event, so the floor gets the opposite
        // sign, as it does for the relative velocity.
        Assert.Equal(-1f, seenByFloor.Normal.Y, 4);
        Assert.Equal(-seenByBall.RelativeVelocity, seenByFloor.RelativeVelocity);
    }

    [Fact]
    public void SeparationAndDeactivationEndContacts()
    {
        using var w = new PhysicsTestWorld();
        var floor = w.Box("Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var floorLog = floor.AddComponent<EventRecorder>();
        var ball = w.Ball("Ball", new Vector2(0, 0.6f));
        var ballLog = ball.AddComponent<EventRecorder>();
        var body = ball.GetComponent<Rigidbody2D>()!;
        w.Tick(20);

        body.Velocity = new Vector2(0, 8); // jump off
        w.Tick(3);
        Assert.Equal(["enter Ground", "exit Ground"], ballLog.Heard);
        Assert.Equal(["enter Ball", "exit Ball"], floorLog.Heard);

        // A jump at speed 8 lasts about 1.6 s, and 150 steps give it 3 s to land and settle.
        w.Tick(150); // landed again and resting
        Assert.Equal("enter Ground", ballLog.Heard[^1]);

        floor.SetActive(false);
        w.Tick();
        Assert.Equal("exit Ground", ballLog.Heard[^1]);
        Assert.Equal("enter Ball", floorLog.Heard[^1]); // an inactive object hears nothing
    }

    [Fact]
    public void ThrowingHandlerIsReportedAndOthersStillHearTheContact()
    {
        using var w = new PhysicsTestWorld();
        w.Box("Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = w.Ball("Ball", new Vector2(0, 1));
        // Added ahead of the other recorders, so its exception would cut them off if handlers were
        // not isolated from one another.
        ball.AddComponent<ThrowingRecorder>();
        var muted = ball.AddComponent<EventRecorder>();
        muted.Enabled = false;
        var listening = ball.AddComponent<EventRecorder>();

        w.Tick(40);

        var error = Assert.Single(w.Errors);
        Assert.Equal("Ball", error.ObjectName);
        Assert.Equal(nameof(ThrowingRecorder), error.ScriptName);
        Assert.Equal("boom in contact", error.Message);
        Assert.Equal(["enter Ground"], listening.Heard);
        // A disabled script gets no contact events, even on an active object.
        Assert.Empty(muted.Heard);
    }

    [Fact]
    public void BodyPassingThroughOverlapZoneEntersOnceAndExitsOnce()
    {
        using var w = new PhysicsTestWorld();
        var zone = w.Box("Zone", new Vector2(0, 0), new Vector2(4, 1));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<EventRecorder>();
        var scenery = w.Box("Scenery", new Vector2(1, 0), new Vector2(0.5f, 0.5f)); // static inside the zone: never reported
        var ball = w.Ball("Ball", new Vector2(0, 2), 0.25f);
        var ballLog = ball.AddComponent<EventRecorder>();
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0;
        body.Velocity = new Vector2(0, -5);

        var enteredAt = -1;
        // At 0.1 a step, 50 steps take the ball from y 2 to -3, well below the zone, so the exit
        // falls within the loop.
        for (var i = 0; i < 50; i++)
        {
            w.Tick();
            // Keeps the first step with an event; later ones find enteredAt already set.
            if (enteredAt < 0 && ballLog.Heard.Count > 0) enteredAt = i;
        }

        Assert.Equal(["trigger-enter Zone", "trigger-exit Zone"], ballLog.Heard);
        Assert.Equal(["trigger-enter Ball", "trigger-exit Ball"], zoneLog.Heard);
        Assert.Equal(-5f, body.Velocity.Y, 4); // a zone does not push
        // The ball's edge reaches the zone's top (y 0.5) after 1.25 units of travel: step 13.
        Assert.Equal(12, enteredAt);
        Assert.NotNull(scenery);
    }

    [Fact]
    public void DisablingOrDeactivatingEndsAnOverlap()
    {
        using var w = new PhysicsTestWorld();
        var zone = w.Box("Zone", Vector2.Zero, new Vector2(4, 4));
        var zoneCollider = zone.GetComponent<BoxCollider2D>()!;
        zoneCollider.IsTrigger = true;
        // Both objects stand still and neither is dynamic, so the overlap is found without motion
        // or a push.
        var kinematic = w.Box("Mover", Vector2.Zero, new Vector2(1, 1), RigidbodyType2D.Kinematic);
        var moverLog = kinematic.AddComponent<EventRecorder>();

        w.Tick();
        Assert.Equal(["trigger-enter Zone"], moverLog.Heard);

        zoneCollider.Enabled = false;
        // Each change is followed by a tick, because the events come from the simulation step.
        w.Tick();
        zoneCollider.Enabled = true;
        w.Tick();
        zone.SetActive(false);
        w.Tick();
        // Disabling the collider and deactivating its object each end the overlap with one exit,
        // and enabling it again counts as a new entry.
        Assert.Equal(["trigger-enter Zone", "trigger-exit Zone", "trigger-enter Zone", "trigger-exit Zone"], moverLog.Heard);
    }
}
