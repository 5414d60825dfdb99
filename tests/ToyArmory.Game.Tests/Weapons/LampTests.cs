/*
 * Taps the laser and the lamp of weapon 5 and reads the sprites they switch or fade. The laser
 * changes at the tap itself, while the lamp's spot needs frames to pass, so its test samples the
 * alpha frame by frame. A last test checks that weapon 4 has neither lamp kit nor scope.
 */
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The lamp and laser of weapon 5.</summary>
[Collection(WeaponRuns.Name)]
public sealed class LampTests
{
    private static SpriteRenderer Sprite(WeaponBench w, string name) => w.Run.Get<SpriteRenderer>(name);

    [Fact]
    public void The_laser_starts_hidden_and_each_tap_switches_beam_and_dot_together_with_a_click()
    {
        using var w = new WeaponBench(5);
        Assert.False(Sprite(w, Parts.Laser).Enabled);
        Assert.False(Sprite(w, Parts.LaserDot).Enabled);
        w.Tap(Parts.Laser);
        Assert.True(Sprite(w, Parts.Laser).Enabled && Sprite(w, Parts.LaserDot).Enabled);
        Assert.Contains((Parts.ClickSound, Sounds.LampClick), w.Sounds);
        w.Tap(Parts.Laser);
        Assert.False(Sprite(w, Parts.Laser).Enabled || Sprite(w, Parts.LaserDot).Enabled);
        Assert.Contains((Parts.ClickSound, Sounds.LampClick), w.Sounds);
    }

    [Fact]
    public void The_lamp_lights_and_its_spot_fades_up_past_09_then_down_to_0_in_steps_of_005()
    {
        using var w = new WeaponBench(5);
        var spot = Sprite(w, Parts.Spot);
        Assert.Equal(0f, spot.Color.A);
        w.Tap(Parts.Lamp);
        Assert.True(Sprite(w, Parts.Lamp).Enabled);
        Assert.Contains((Parts.ClickSound, Sounds.LampClick), w.Sounds);
        var seen = new List<float> { spot.Color.A };
        for (var i = 0; i < 40; i++)
        {
            w.Run.Frame();
            seen.Add(spot.Color.A);
        }
        // At 0.05 a frame, 0.9 takes about 18 frames, so 40 are ample. The odd thousandth in the
        // bounds absorbs float rounding.
        Assert.InRange(seen[^1], 0.9f, 0.951f);
        // Pairs each sample with the next one: the alpha may rest or rise by one step, but never
        // fall or jump.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second - p.First is >= 0 and < 0.051f));
        Assert.True(spot.Color.R > 1f);

        w.Tap(Parts.Lamp);
        Assert.False(Sprite(w, Parts.Lamp).Enabled);
        w.Run.RunSeconds(0.7);
        // The fade may overshoot zero by one step, hence the negative lower bound.
        Assert.InRange(spot.Color.A, -0.051f, 0.001f);
    }

    [Fact]
    public void The_stage_finds_the_lamp_and_optics_by_their_fixed_names()
    {
        using var w = new WeaponBench(5);
        Assert.NotNull(w.Run.Find(Parts.LampKit));
        Assert.NotNull(w.Run.Find(Parts.Scope));
        using var plain = new WeaponBench(4);
        Assert.Null(plain.Run.Find(Parts.LampKit));
        Assert.Null(plain.Run.Find(Parts.Scope));
    }
}
