/*
 * Measures how many bytes repeated engine calls allocate, and checks that reusing objects does not
 * mix up results. AllocatedBy first runs an action unmeasured, then compares the thread's
 * allocation counter before and after many more runs. Two tests require exactly zero bytes, for
 * sounds and for physics queries. The other two check that a reused voice obeys only its new
 * source, and that a circle query goes by the radius of the current call.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Tests.Physics;

namespace ToyArmory.Runtime.Tests.Integration;

/// <summary>The runtime's shared paths that run every frame or every shot allocate nothing once warmed up.</summary>
public sealed class SteadyAllocationTests
{
    /// <summary>
    /// The warm-up keeps first-use costs, such as filling pools and growing lists, out of the
    /// figure. The counter covers the current thread only, so allocations on other threads are not
    /// seen. By default the action runs 50 + 500 = 550 times, which matters to an action that also
    /// counts something.
    /// </summary>
    private static long AllocatedBy(Action action, int warmup = 50, int measured = 500)
    {
        for (var i = 0; i < warmup; i++) action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++) action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void One_shots_and_restarts_reuse_their_voices_when_sound_is_off()
    {
        var clock = new ManualClock();
        var engine = TestEngine.Create(clock: clock);
        var gun = new GameObject(engine, "okidac").AddComponent<AudioSource>();
        var click = new GameObject(engine, "repetir").AddComponent<AudioSource>();
        var shot = new AudioClip("shot", new float[50], sampleRate: 1000);
        gun.Clip = shot;

        var bytes = AllocatedBy(() =>
        {
            gun.PlayOneShot(shot);
            gun.PlayOneShot(shot, 0.5f);
            click.PlayOneShot(shot);
            gun.Play();
            // The clip holds 50 samples at 1000 a second, or 0.05 s, so 0.06 s ends every voice of
            // this round and the next one can reuse them. Without this step voices would pile up
            // and the pool would have to grow.
            clock.Advance(0.06);
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_reused_voice_belongs_to_its_new_source_only()
    {
        var clock = new ManualClock();
        var engine = TestEngine.Create(clock: clock);
        var first = new GameObject(engine, "a").AddComponent<AudioSource>();
        var second = new GameObject(engine, "b").AddComponent<AudioSource>();
        var clip = new AudioClip("blip", new float[100], sampleRate: 1000);

        first.PlayOneShot(clip);
        // Twice the clip's length of 100 / 1000 = 0.1 s, so the first shot is over.
        clock.Advance(0.2);
        first.PlayOneShot(clip); // the finished voice goes back to the pool...
        first.Stop(); // ...and so does this one, stopped
        second.PlayOneShot(clip); // ...and is handed out again
        second.PlayOneShot(clip);
        // The voices first used before may now belong to second, so stopping first, here and again
        // below, must not silence them.
        first.Stop();
        first.PlayOneShot(clip);
        first.Stop();

        Assert.True(second.IsPlaying);
        Assert.False(first.IsPlaying);
        // Just longer than the 0.1 s clip, so both shots of second end by themselves.
        clock.Advance(0.11);
        Assert.False(second.IsPlaying);
    }

    [Fact]
    public void Point_and_circle_queries_allocate_nothing()
    {
        using var world = new PhysicsTestWorld();
        world.Box("wall", new Vector2(0, 0), new Vector2(2, 2), RigidbodyType2D.Static);
        world.Ball("ball", new Vector2(3, 0));
        var poly = new GameObject(world.Engine, "poly");
        poly.AddComponent<PolygonCollider2D>().Points = [new(-1, -1), new(1, -1), new(0, 1)];
        poly.Transform.Position = new Vector3(-3, 0, 0);
        // Created once outside the action: Clear keeps the capacity, so refilling the list after
        // the warm-up allocates nothing.
        var found = new List<Collider2D>();
        world.Tick();

        var hits = 0;
        var bytes = AllocatedBy(() =>
        {
            found.Clear();
            if (world.Engine.Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f)) != null) hits++;
            if (world.Engine.Physics2D.OverlapCircle(new Vector2(2.5f, 0), 0.3f) != null) hits++;
            // Reaches from x = -3.5 to 0.5, which takes in the triangle and part of the wall but
            // not the ball at x = 3.
            world.Engine.Physics2D.OverlapCircleAll(new Vector2(-1.5f, 0), 2f, found);
            if (world.Engine.Physics2D.Raycast(new Vector2(-10, 0), Vector2.UnitX, out _)) hits++;
        });

        Assert.Equal(0, bytes);
        // All 550 runs, warm-up included, need a hit from each of the three counted queries;
        // otherwise zero bytes could just mean that nothing was found.
        Assert.Equal(550 * 3, hits);
        Assert.Equal(2, found.Count); // the wall and the triangle
    }

    [Fact]
    public void Changing_the_probe_radius_changes_what_a_circle_query_touches()
    {
        using var world = new PhysicsTestWorld();
        world.Box("wall", new Vector2(0, 0), new Vector2(2, 2), RigidbodyType2D.Static);
        world.Tick();

        // The wall's edge is at x = 1, 1.5 away from the centre: 1 misses, 1.6 touches and 1.4
        // misses again. Going up and then down shows that neither a smaller nor a larger earlier
        // radius lingers.
        Assert.Null(world.Engine.Physics2D.OverlapCircle(new Vector2(2.5f, 0), 1f));
        Assert.NotNull(world.Engine.Physics2D.OverlapCircle(new Vector2(2.5f, 0), 1.6f));
        Assert.Null(world.Engine.Physics2D.OverlapCircle(new Vector2(2.5f, 0), 1.4f));
    }
}
