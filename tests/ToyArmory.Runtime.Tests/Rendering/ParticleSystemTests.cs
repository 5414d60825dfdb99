/*
 * Checks how a particle system emits, ages, moves, loops and restarts. A test builds its own
 * engine and gets its systems from MakeSystem, then overrides the few settings it is about. Time
 * moves only when the test advances it, usually through engine.Effects.Advance, which steps the
 * active systems of that engine, so particle counts can be worked out as rate times elapsed time
 * minus the deaths. Settings are put in place before the first Emit or Advance that should feel
 * them, and the results are read back from ParticleCount, Particles and the playback flags.
 */
using System.Numerics;
using static ToyArmory.Runtime.Tests.Rendering.RenderTestKit;
using static ToyArmory.Runtime.Tests.TestEngine;

namespace ToyArmory.Runtime.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The default rate of zero leaves Emit and bursts as the sources of particles, so a test that
    /// passes no rate can count exactly. The Point shape gives births no offset from the object,
    /// which leaves velocity and gravity to explain a later position. The system is playing without
    /// a call to Play, as the rate test asserts.
    /// </summary>
    private static ParticleSystem MakeSystem(Engine engine, float rate = 0f, float lifetime = 5f, float speed = 1f)
    {
        var system = new GameObject(engine, "fx").AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        system.Shape = ParticleShapeType.Point;
        return system;
    }

    [Fact]
    public void EmitAddsExactlyThatManyUpToTheCapEvenWhenStopped()
    {
        var engine = Create();
        var system = MakeSystem(engine);
        system.Stop();
        system.MaxParticles = 7;

        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);
        // The rate is 0 and the lifetime 5 s, so this step neither adds nor removes particles.
        engine.Effects.Advance(0.1f);
        Assert.Equal(5, system.ParticleCount);

        // Five live plus five asked would be ten, but the cap of 7 lets in two. The negative count
        // that follows adds nothing and does not throw.
        system.Emit(5);
        Assert.Equal(7, system.ParticleCount);
        system.Emit(-2);
        Assert.Equal(7, system.ParticleCount);
    }

    [Fact]
    public void TheBufferGrowsWithTheParticlesUpToTheCap()
    {
        var engine = Create();
        var system = MakeSystem(engine);
        system.Stop();
        // Emitting one particle first keeps whatever the first emission sets up out of the
        // measurement below.
        system.Emit(1);

        // A burst of twenty under the default cap of a thousand takes room for about twenty, not a thousand.
        var before = GC.GetAllocatedBytesForCurrentThread();
        system.Emit(20);
        // The lower bound of 1 demands that the burst allocates, so the buffer really grows here;
        // the upper bound is 3040 bytes. The counter is per thread, so nothing else may allocate
        // on this thread between the two readings.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 40 * 76);
        Assert.Equal(21, system.ParticleCount);

        system.Emit(5000);
        Assert.Equal(1000, system.ParticleCount);
        // A lower cap drops the particles above it.
        system.MaxParticles = 30;
        // The drop is checked after an Emit: with 1000 live and a cap of 30, asking for one more
        // leaves 30, not 31 or 1001.
        system.Emit(1);
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var engine = Create();
        var system = MakeSystem(engine, lifetime: 1f);
        system.Emit(3);
        engine.Effects.Advance(0.5f);
        Assert.Equal(3, system.ParticleCount);
        // Age 0.5 s over a lifetime of 1 s gives 0.5. The next half second brings the age to
        // exactly the lifetime, and that already counts as dead.
        Assert.Equal(0.5f, system.Particles[0].NormalizedAge, 4);
        engine.Effects.Advance(0.5f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void RateEmitsOverTimeAndStopLetsLiveParticlesPlayOut()
    {
        var engine = Create();
        var system = MakeSystem(engine, rate: 10f, lifetime: 2f);
        Assert.True(system.IsPlaying);
        // Ten steps of 0.1 s at 10 per second give 10 particles, and a lifetime of 2 s means none
        // has died yet.
        for (var i = 0; i < 10; i++) engine.Effects.Advance(0.1f);
        Assert.Equal(10, system.ParticleCount);

        system.Stop();
        Assert.False(system.IsPlaying);
        // The clock reaches 2 s and all ten survive, so even the oldest is still short of its 2 s
        // life. A further 1.5 s takes the youngest, born no later than 1 s, past its end, and only
        // then does the system count as stopped.
        engine.Effects.Advance(1f);
        Assert.Equal(10, system.ParticleCount);
        Assert.True(system.IsAlive);
        engine.Effects.Advance(1.5f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);

        system.Play();
        engine.Effects.Advance(0.5f);
        Assert.Equal(5, system.ParticleCount);
        // Unlike the plain Stop above, this behaviour removes the five live particles at once,
        // without waiting for an Advance.
        system.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void EmissionOffStopsTheRateButNotPlayingOrEmit()
    {
        var engine = Create();
        var system = MakeSystem(engine, rate: 10f);
        system.EmissionEnabled = false;
        engine.Effects.Advance(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);

        system.Emit(2);
        Assert.Equal(2, system.ParticleCount);

        // The second spent with emission off must not be made up later: 0.5 s at 10 per second
        // adds 5 to the 2 emitted by hand, giving 7, where a backlog would give 17.
        system.EmissionEnabled = true;
        engine.Effects.Advance(0.5f);
        Assert.Equal(7, system.ParticleCount);
    }

    [Fact]
    public void PlaybackSpeedTwoAdvancesTwiceAsFast()
    {
        var engine = Create();
        var normal = MakeSystem(engine, rate: 10f, lifetime: 3f, speed: 2f);
        var fast = MakeSystem(engine, rate: 10f, lifetime: 3f, speed: 2f);
        // Equal seeds make both systems draw the same random values, so particles can be compared
        // index by index.
        normal.RandomSeed = fast.RandomSeed = 42;
        normal.GravityModifier = fast.GravityModifier = 1f;
        fast.PlaybackSpeed = 2f;

        // The systems are advanced directly because they need different steps. Four steps of 0.25
        // s at normal speed and four of 0.125 s at double speed both simulate 1 s in four steps of
        // 0.25 s, so the motion is cut up in the same way and the positions can match.
        for (var i = 0; i < 4; i++) normal.Advance(0.25f);
        for (var i = 0; i < 4; i++) fast.Advance(0.125f);

        Assert.Equal(10, normal.ParticleCount);
        Assert.Equal(normal.ParticleCount, fast.ParticleCount);
        Assert.Equal(normal.Time, fast.Time, 4);
        for (var i = 0; i < normal.ParticleCount; i++)
        {
            Assert.Equal(normal.Particles[i].Age, fast.Particles[i].Age, 4);
            AssertNear(normal.Particles[i].Position, fast.Particles[i].Position);
        }
        // Guards against an empty pass in which both systems agree only because nothing moved.
        Assert.NotEqual(Vector3.Zero, normal.Particles[0].Position);
    }

    [Fact]
    public void GravityPullsDownAndWorldParticlesStayWhereTheyWereBorn()
    {
        var engine = Create();
        var world = MakeSystem(engine, speed: 0f);
        world.SimulationSpace = ParticleSimulationSpace.World;
        world.GravityModifier = 1f;
        var local = MakeSystem(engine, speed: 0f);
        // The objects are placed before Emit because a world-space particle takes its position
        // from the object at birth.
        world.Transform.Position = local.Transform.Position = new Vector3(5, 0, 0);
        world.Emit(1);
        local.Emit(1);

        engine.Effects.Advance(0.5f);
        engine.Effects.Advance(0.5f);
        AssertNear(new Vector3(0, -ParticleSystem.Gravity, 0), world.Particles[0].Velocity);
        // Velocity is updated before position in a step. With g for Gravity, the first half second
        // gives speed 0.5g and a drop of 0.25g; the second gives speed g and a further 0.5g,
        // together 0.75g. One step of 1 s, or the other update order, would give a different drop.
        AssertNear(new Vector3(5, -1.5f * ParticleSystem.Gravity * 0.5f, 0), world.Particles[0].Position);

        // After the move the world particle keeps X at 5. The local one stays at zero in its
        // object's space, so its bounds are centred on the new place.
        world.Transform.Position = local.Transform.Position = new Vector3(-3, 2, 0);
        engine.Effects.Advance(0.01f);
        Assert.Equal(5f, world.Particles[0].Position.X, 3);
        AssertNear(Vector3.Zero, local.Particles[0].Position);
        AssertNear(new Vector3(-3, 2, 0), local.Bounds.Center);
    }

    [Fact]
    public void NonLoopingCycleEndsEmittingAndStopsPlayingWhenTheLastParticleDies()
    {
        var engine = Create();
        var system = MakeSystem(engine, rate: 10f, lifetime: 0.5f);
        system.Looping = false;
        system.Duration = 1f;
        // One second at 10 per second makes 10 particles, of which a 0.5 s lifetime leaves 5. The
        // cycle is over, so emitting has ended, but the system still plays while those five live.
        for (var i = 0; i < 10; i++) engine.Effects.Advance(0.1f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(5, system.ParticleCount);

        engine.Effects.Advance(0.5f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndAgainWhenLooping()
    {
        var engine = Create();
        var system = MakeSystem(engine, lifetime: 10f);
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0f, 4));
        // This burst emits between 5 and 9 particles, so the total after it lies between 4 + 5 = 9
        // and 4 + 9 = 13. The actual total is kept in afterSecond and later steps are compared
        // with that.
        system.Bursts.Add(new ParticleBurst(0.5f, 5, 9));

        engine.Effects.Advance(0.25f);
        Assert.Equal(4, system.ParticleCount);
        engine.Effects.Advance(0.25f);
        var afterSecond = system.ParticleCount;
        Assert.InRange(afterSecond, 9, 13);
        engine.Effects.Advance(0.4f);
        Assert.Equal(afterSecond, system.ParticleCount);
        // Time goes from 0.9 to 1.1 s, past the 1 s duration, so the burst at 0 fires again with 4
        // while the one at 0.5 is not due yet. The 10 s lifetime keeps deaths out of the count.
        engine.Effects.Advance(0.2f);
        Assert.Equal(afterSecond + 4, system.ParticleCount);
    }

    [Fact]
    public void OverLifetimeChangesColourAndSize()
    {
        var engine = Create();
        var system = MakeSystem(engine, lifetime: 2f);
        system.StartColor = new Color(1, 0.5f, 0.5f);
        system.StartSize = 2f;
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        system.SizeOverLifetime = new LinearCurve(1f, 0f);
        system.Emit(1);

        // Age 0.5 s of 2 s is a quarter of the life, where white to black, alpha and size all
        // stand at 0.75. These multiply the start values: red 1 * 0.75, green 0.5 * 0.75 = 0.375,
        // size 2 * 0.75 = 1.5.
        engine.Effects.Advance(0.5f);
        var p = system.Particles[0];
        Assert.Equal(0.75f, p.Color.R, 4);
        Assert.Equal(0.375f, p.Color.G, 4);
        Assert.Equal(0.75f, p.Color.A, 4);
        Assert.Equal(1.5f, p.Size, 4);
    }

    [Fact]
    public void SameSeedPlaysTheSameAndAnotherSeedDiffers()
    {
        // The seed goes to the engine and not to the system, so this also shows that a system's
        // own seed follows from the engine's. The sphere and the speed range make the positions
        // depend on random draws.
        Vector3[] Run(int seed)
        {
            var engine = Create(seed: seed);
            var system = MakeSystem(engine, rate: 20f);
            system.Shape = ParticleShapeType.Sphere;
            system.ShapeRadius = 1f;
            system.StartSpeed = new ParticleRange(1f, 3f);
            for (var i = 0; i < 10; i++) engine.Effects.Advance(0.05f);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void DeactivationClearsAndReactivationPlaysFromTheStart()
    {
        var engine = Create();
        var system = MakeSystem(engine, rate: 10f);
        // At 10 per second, 0.75 s is worth 7.5 particles, and only the 7 whole ones are born.
        engine.Effects.Advance(0.75f);
        Assert.Equal(7, system.ParticleCount);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        engine.Effects.Advance(1f);
        Assert.Equal(0, system.ParticleCount);

        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
        // Time reads 0.5 s, so neither the 0.75 s before deactivation nor the second spent
        // inactive is carried over.
        engine.Effects.Advance(0.5f);
        Assert.Equal(0.5f, system.Time, 4);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeCanBeSwitchedOffAfterAddingAndAChosenSeedIsKept()
    {
        var engine = Create();
        var quiet = MakeSystem(engine, rate: 10f);
        // The flag is cleared after the component was added but before the first Advance, and that
        // is still early enough to keep the system from playing.
        quiet.PlayOnAwake = false;
        engine.Effects.Advance(1f);
        Assert.False(quiet.IsPlaying);
        Assert.Equal(0, quiet.ParticleCount);

        // The seed is set before the component is attached, so attaching must not replace it.
        // Systems without a chosen seed get differing ones, as the last line checks.
        var seeded = new GameObject(engine, "seeded").AddComponent(new ParticleSystem { RandomSeed = 1234 });
        Assert.Equal(1234, seeded.RandomSeed);
        Assert.NotEqual(quiet.RandomSeed, MakeSystem(engine).RandomSeed);
    }

    [Theory]
    [InlineData(ParticleShapeType.Point, 0f, 0f)]
    [InlineData(ParticleShapeType.Circle, 2f, 0f)]
    [InlineData(ParticleShapeType.Cone, 1f, 30f)]
    [InlineData(ParticleShapeType.Sphere, 2f, 0f)]
    public void ShapesKeepParticlesWithinTheirRadiusAndAngle(ParticleShapeType shape, float radius, float angle)
    {
        var engine = Create();
        var system = MakeSystem(engine, speed: 1f);
        system.Shape = shape;
        system.ShapeRadius = radius;
        system.ShapeAngle = angle;
        // No time passes after Emit, so the positions and velocities are those at birth. For Point
        // the radius is 0, which pins particles to the origin within the tolerance.
        system.Emit(200);
        foreach (var p in system.Particles)
        {
            Assert.True(p.Position.Length() <= radius + 1e-4f);
            Assert.Equal(1f, p.Velocity.Length(), 3);
            // A cone opens around the up axis: a direction within 30 degrees of it has a dot
            // product of at least cos 30, about 0.866.
            if (shape == ParticleShapeType.Cone)
                Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(angle * MathUtil.Deg2Rad) - 1e-4f);
            if (shape is ParticleShapeType.Point or ParticleShapeType.Circle)
                Assert.Equal(0f, p.Velocity.Z);
        }
    }
}
