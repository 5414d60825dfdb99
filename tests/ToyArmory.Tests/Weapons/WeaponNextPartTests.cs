/*
 * Checks which part of a weapon the player is pointed to next, and the caption shown for each kind
 * of part. The first test asks an engine with an empty stage, then adds a weapon and asks again;
 * the second needs no engine.
 */
using ToyArmory.Desktop;
using ToyArmory.Game;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Sim;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Tests.Weapons;

/// <summary>The executable reads the weapon on the stage through what its controller tells, whichever weapon it is.</summary>
[Collection(ToyArmory.Tests.Banners.BannerScriptsCollection.Name)]
public sealed class WeaponNextPartTests
{
    /// <summary>
    /// With no start scene nothing is on the stage, which the null answers rely on, while the
    /// game's setup and scripts are still registered so a weapon template can be instantiated.
    /// </summary>
    private static HeadlessRun Bare() => HeadlessRun.Start(new HeadlessRunOptions
    {
        Setup = GameSetup.Register,
        StartScene = null,
        ScriptAssemblies = [GameSetup.ScriptAssembly],
    });

    [Fact]
    public void The_weapon_answers_before_the_lamp_it_carries_and_an_empty_stage_has_no_part()
    {
        using var run = Bare();
        Assert.Null(WeaponNextPart.Weapon(run.Engine));
        Assert.Null(WeaponNextPart.Find(run.Engine));

        // AutoFire is static and outlives an engine, so it is set before the weapon exists.
        WeaponState.AutoFire = false;
        run.Engine.Templates.Instantiate(Templates.Weapon(2));
        run.Frame();
        // The lamp must be present, or finding the magazine would not show that the weapon's
        // answer comes first.
        Assert.NotNull(run.Find(Parts.Lamp));
        Assert.IsType<FirearmController>(WeaponNextPart.Weapon(run.Engine));
        Assert.Equal(Parts.Magazine, WeaponNextPart.Find(run.Engine)!.Name);
    }

    [Fact]
    public void The_captions_read_as_before_for_every_kind_of_part()
    {
        // The lists pair up by position, and some kinds share a caption: Slide and Hammer both
        // read "Work the slide".
        Assert.Equal(
            ["Tap the magazine", "Tap the magazine", "Tap to load", "Tap to load", "Work the slide", "Work the slide", "Pull the trigger",
             "Tap the lever", "Hold the string, let go to shoot", "Tap the arrow to nock it", "Tap the lamp", "Tap here"],
            new[]
            {
                WeaponPartKind.Magazine, WeaponPartKind.Breech, WeaponPartKind.Round, WeaponPartKind.RoundBox, WeaponPartKind.Slide,
                WeaponPartKind.Hammer, WeaponPartKind.Trigger, WeaponPartKind.Lever, WeaponPartKind.BowString, WeaponPartKind.Arrow,
                WeaponPartKind.Lamp, WeaponPartKind.Other,
            }.Select(WeaponHints.Caption));
    }
}
