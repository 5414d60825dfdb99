/*
 * Runs single weapons in a WeaponBench and measures what their effect scripts leave in the scene:
 * animation states, sound pitch and volume, rotations and template clones. Each test builds its
 * own bench from a weapon number, moves the game clock with Wait, Frame, Frames or RunSeconds, and
 * then reads components through w.Run. Where a script depends on elapsed time, the test sets
 * FrameTime first, so the expected angle or count follows from frames times frame length.
 */
using System.Numerics;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The small effect scripts as the templates wear them.</summary>
[Collection(WeaponRuns.Name)]
public sealed class EffectScriptTests
{
    [Fact]
    public void The_lamp_led_blinks_exactly_500_times_and_then_stays_lit()
    {
        using var w = new WeaponBench(2);
        var led = w.Run.Get<Animator>(Parts.Led);
        var stops = 0;
        led.StatePlayed += (_, s) => stops += s == Animations.LedOff ? 1 : 0;
        // Long frames keep the run short: 3300 s at 0.25 s is 13,200 frames, and it leaves 6.6 s
        // for each of the 500 blinks.
        w.Run.FrameTime = 0.25;
        w.Run.RunSeconds(3300);
        // The first "hexStop" played in the bench's first frame, before the recorder was attached.
        Assert.Equal(499, stops);
        Assert.Equal(Animations.LedOn, led.CurrentState);
        Assert.Equal(0, w.Run.Get<Blinker>(Parts.Led).RunningRoutines("Blink"));
        Assert.InRange(w.Run.Get<Blinker>(Parts.Led).Pace, 1f, 5.5f);
    }

    [Fact]
    public void The_carbine_handle_clacks_out_and_back_at_volume_07_whatever_was_set()
    {
        using var w = new WeaponBench(6);
        var source = w.Run.Get(Parts.Handle).GetComponents<AudioSource>().Last();
        // A value other than 0.7 shows that the tap writes the volume itself and does not keep
        // what it finds.
        source.Volume = 0.2f;
        w.Tap(Parts.Handle).Wait(0.2);
        Assert.Contains((Parts.Handle, Sounds.SlideBack), w.Sounds);
        Assert.Equal(0.7f, source.Volume);
        w.Tap(Parts.Handle).Wait(0.2);
        Assert.Contains((Parts.Handle, Sounds.SlideForward), w.Sounds);
        Assert.Equal(1.2f, source.Pitch);
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(1f, 0f)]
    public void Locklerp_never_moves_at_0_and_snaps_at_1(float fraction, float expected)
    {
        using var w = new WeaponBench(11);
        var scope = w.Run.Get(Parts.Scope);
        var lerp = scope.GetComponent<AngleEaser>()!;
        lerp.TurnFraction = fraction;
        scope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathF.PI / 180f);
        w.Run.Frame();
        // The tilt is read from where the up vector lands: 30 degrees about X takes (0, 1, 0) to
        // (0, 0.87, 0.5), and Atan2(0.5, 0.87) gives 30 again.
        var up = Vector3.Transform(Vector3.UnitY, scope.Transform.Rotation);
        Assert.Equal(expected, MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void The_carbine_spark_turns_at_its_speed_about_its_own_z()
    {
        using var w = new WeaponBench(6);
        var spark = w.Run.Get(Effects.IdleSparks);
        var before = spark.Transform.LocalEulerAngles.Z;
        w.Run.FrameTime = 0.1;
        w.Run.Frames(5);
        // Adding 360 before the remainder keeps the turn positive across the wrap, so 350 to 35
        // counts as 45. Five frames of 0.1 s make half a second, hence 90 degrees a second.
        var turned = (spark.Transform.LocalEulerAngles.Z - before + 360f) % 360f;
        Assert.Equal(45f, turned, 1);
    }

    [Theory]
    [InlineData(1, Templates.PistolCase, 1.5f, Logs.PistolCaseLanding)]
    [InlineData(5, Templates.RifleCase, 0.87f, Logs.RifleCaseLanding)]
    public void Each_shot_throws_a_case_that_tinks_on_the_floor_at_its_pitch_and_goes_away(int weapon, string casing, float pitch, string log)
    {
        using var w = new WeaponBench(weapon);
        var landings = new List<float>();
        w.Run.Engine.Audio.SoundPlayed += s => { if (s.ObjectName == Parts.Floor) landings.Add(s.Pitch); };
        // Weapon 1 starts seated and empty and must be filled by hand; weapon 5 starts with its
        // magazine out and fills it within the 0.6 s wait.
        if (weapon == 1)
        {
            w.Tap(Parts.Magazine).Tap(Parts.Clip).Wait(1.0);
            w.Tap(Parts.Magazine);
        }
        else w.Wait(0.6).Tap(Parts.Magazine);
        w.Tap(Parts.Slide).Wait(0.3);
        // Working the slide must not throw a case; only the shot below does.
        Assert.Null(w.Run.Find(casing + "(Clone)"));

        w.Tap(Parts.Trigger).Wait(0.15);
        Assert.NotNull(w.Run.Find(casing + "(Clone)"));
        w.Wait(1.2);
        Assert.NotEmpty(landings);
        Assert.All(landings, p => Assert.Equal(pitch, p));
        Assert.Equal(landings.Count, w.LogCount(log));
        w.Wait(0.5);
        Assert.Null(w.Run.Find(casing + "(Clone)"));
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void The_bow_spiral_draws_its_points_again_and_again_without_piling_them_up()
    {
        using var w = new WeaponBench(12);
        w.Wait(1.4);
        Assert.Null(w.Run.Find(Templates.SpiralPoint + "(Clone)"));
        var most = 0;
        var farthest = 0f;
        for (var i = 0; i < 40; i++)
        {
            w.Wait(0.5);
            var points = w.Run.Engine.Objects.All.Where(o => o.Name == Templates.SpiralPoint + "(Clone)").ToList();
            most = Math.Max(most, points.Count);
            // Appending the running maximum keeps Max from throwing when no point is alive at that
            // moment.
            farthest = points.Select(p => p.Transform.Position.Length()).Append(farthest).Max();
        }
        // One pass is 6 arms of 14 points, a point a frame; each point lives a second (60 frames).
        Assert.InRange(most, 30, 61);
        Assert.InRange(farthest, 5f, 6.51f);
        Assert.True(w.Run.Get<SpiralDrawer>(Parts.Spiral).RunningRoutines("DrawSpiral") == 1);
    }
}
