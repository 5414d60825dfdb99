/*
 * Checks how a trail records, ages and drops the points its object passes through. A test moves
 * the object and then advances the effects, since a point is taken during the Advance; the
 * position has to be set first. Index 0 is the oldest point still alive.
 */
using System.Numerics;
using static ToyArmory.Runtime.Tests.Rendering.RenderTestKit;
using static ToyArmory.Runtime.Tests.TestEngine;

namespace ToyArmory.Runtime.Tests.Rendering;

public class TrailRendererTests
{
    /// <summary>
    /// Both settings are made before the first Advance, so no point is recorded under the
    /// component's own defaults.
    /// </summary>
    private static TrailRenderer MakeTrail(Engine engine, float time = 1f, float minDistance = 0.5f)
    {
        var trail = new GameObject(engine, "skier").AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = minDistance;
        return trail;
    }

    [Fact]
    public void PointsExpireAfterTheTrailTime()
    {
        var engine = Create();
        var trail = MakeTrail(engine, time: 1f);
        for (var frame = 1; frame <= 5; frame++)
        {
            trail.Transform.Position = new Vector3(frame, 0, 0);
            engine.Effects.Advance(0.25f);
        }

        // Five points were taken 0.25 s apart, so their ages now run from 0 to 1 s. The first has
        // reached the trail time and is gone, leaving x = 2 as the oldest at 0.75 s.
        Assert.Equal(4, trail.PointCount);
        AssertNear(new Vector3(2, 0, 0), trail.GetPosition(0));
        AssertNear(new Vector3(5, 0, 0), trail.GetPosition(3));
        Assert.Equal(0.75f, trail.GetAge(0), 4);

        // The ages of the points at 2, 3 and 4 pass 1 s, while the newest is 0.8 s old and stays.
        engine.Effects.Advance(0.8f);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(5, 0, 0), trail.GetPosition(0));
    }

    [Fact]
    public void SmallMovesAddNoPoint()
    {
        var engine = Create();
        var trail = MakeTrail(engine, time: 10f, minDistance: 0.5f);
        engine.Effects.Advance(0.1f);
        trail.Transform.Position = new Vector3(0.3f, 0, 0);
        engine.Effects.Advance(0.1f);
        Assert.Equal(1, trail.PointCount);
        // The distance is measured from the last recorded point at 0, not from the skipped
        // position 0.3: 0.6 exceeds 0.5, whereas a step of 0.3 would not.
        trail.Transform.Position = new Vector3(0.6f, 0, 0);
        engine.Effects.Advance(0.1f);
        Assert.Equal(2, trail.PointCount);
    }

    [Fact]
    public void ZeroTimeMakesTheTrailVanishAndClearEmptiesIt()
    {
        var engine = Create();
        var trail = MakeTrail(engine, time: 2.5f);
        for (var i = 0; i < 3; i++)
        {
            trail.Transform.Position = new Vector3(0, -i, 0);
            engine.Effects.Advance(0.1f);
        }
        Assert.Equal(3, trail.PointCount);

        // Setting the time to 0 empties the trail at once, and the following Advance must not add
        // a point.
        trail.Time = 0f;
        Assert.Equal(0, trail.PointCount);
        engine.Effects.Advance(0.1f);
        Assert.Equal(0, trail.PointCount);

        trail.Time = 2.5f;
        trail.Transform.Position = new Vector3(0, -10, 0);
        engine.Effects.Advance(0.1f);
        // Restoring the time does not bring the old points back; only the new position is there.
        Assert.Equal(1, trail.PointCount);
        trail.Clear();
        Assert.False(trail.HasContent);
    }

    [Fact]
    public void LongTrailsKeepEveryPointInOrderAcrossTheRingBuffer()
    {
        var engine = Create();
        var trail = MakeTrail(engine, time: 1f, minDistance: 0.01f);
        for (var i = 0; i < 300; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            // A step of 1/64 s is exact in binary, so ages add up without rounding and a point
            // reaches exactly 1 s after 64 steps.
            engine.Effects.Advance(1f / 64);
        }
        // Points younger than a second: the last 64 frames.
        Assert.Equal(64, trail.PointCount);
        // The last frame was 299, so the 64 survivors start at 299 - 63 = 236 and must be
        // consecutive.
        for (var i = 0; i < trail.PointCount; i++)
            Assert.Equal(236 + i, trail.GetPosition(i).X);
    }
}
