/*
 * Pins the text behind each constant and name-building method of WeaponNames that is listed here.
 * The literals stand on one side and the table's members on the other, so a changed constant fails
 * here even though tests that use the constant on both sides would still pass. The class reads the
 * table alone and touches no WeaponState switch, so it needs no place in the WeaponRuns
 * collection.
 */
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>
/// The weapons' names are seen by players' saved hints, the recorded runs and the session scripts: the table must
/// keep every one of them to the character. The other tests use the table, so this is where the texts are pinned.
/// </summary>
public sealed class WeaponNamesTests
{
    [Fact]
    public void The_parts_keep_their_object_names()
    {
        // The two lists are matched by position, so a new name must go in at the same place in
        // both. The comparison is exact and case counts: "Lamp" is Parts.LampKit while "lamp" is
        // Parts.Lamp.
        Assert.Equal(
            ["okidac", "magacin", "repetir", "kocnica", "metak", "moon", "shoot", "shootSprite", "gun", "rucka", "ReleaseButt", "Optika",
             "Grip", "Barrel", "Stock", "Bipod", "Hammer", "drum", "cylinder", "bow", "arrow", "drawnString", "nock",
             "Lamp", "lamp", "spot", "laser", "laserSp", "clickSnd", "led", "floor", "spiral"],
            [Parts.Trigger, Parts.Magazine, Parts.Slide, Parts.SafetyLever, Parts.LooseRound, Parts.Clip, Parts.MuzzleFlash, Parts.GapFlash,
             Parts.Gun, Parts.Handle, Parts.ReleaseButton, Parts.Scope, Parts.Grip, Parts.Barrel, Parts.Stock, Parts.Bipod, Parts.Hammer,
             Parts.Drum, Parts.Cylinder, Parts.Bow, Parts.Arrow, Parts.DrawnString, Parts.Nock,
             Parts.LampKit, Parts.Lamp, Parts.Spot, Parts.Laser, Parts.LaserDot, Parts.ClickSound, Parts.Led, Parts.Floor, Parts.Spiral]);
        // These names are a fixed prefix followed by the number, without padding: Round(14) gives
        // "metak14" and FluteSlot(3) gives "fluteSlot3".
        Assert.Equal(["metakD4", "metak14", "chamber10", "fluteSlot3", "flute7"],
            [Parts.PistolRound(4), Parts.Round(14), Parts.Chamber(10), Parts.FluteSlot(3), Parts.Flute(7)]);
        Assert.Equal(["blowPart", "Lightning", "Lightning2"], [Effects.Puff, Effects.Sparks, Effects.IdleSparks]);
    }

    [Fact]
    public void The_animation_states_keep_their_names()
    {
        // Some texts also occur among the part names, as "shoot", "bow" and "rucka" do. They are
        // separate constants with separate uses: "rucka" is the object Parts.Handle and also the
        // state Animations.HandleBack, so renaming one must not carry over to the other.
        Assert.Equal(
            ["trigStart", "trigStopanim", "left", "right", "down", "up", "rotateStart", "metakStart", "metakiddle", "metakpuni", "metkovi",
             "metkoviiddle", "shake", "shakeiddle", "shoot", "shoot2", "shoot3", "shoot4", "shootiddle", "ruckalevo", "rucka", "MagRelease",
             "bow", "bowstop", "telo", "telostop", "arow", "new", "hexStart", "hexStop", "fade"],
            [Animations.TriggerPull, Animations.TriggerRelease, Animations.Left, Animations.Right, Animations.MagazineDown, Animations.MagazineUp,
             Animations.LeverFlip, Animations.RoundIn, Animations.RoundRest, Animations.RoundIntoBreech, Animations.ClipIn, Animations.ClipRest,
             Animations.Recoil, Animations.RecoilRest, Animations.Shot, Animations.Shot2, Animations.Shot3, Animations.Shot4, Animations.FlashRest,
             Animations.HandleOut, Animations.HandleBack, Animations.ReleasePress, Animations.BowDraw, Animations.BowLetGo, Animations.BowKick,
             Animations.BowRest, Animations.ArrowNock, Animations.ArrowBack, Animations.LedOn, Animations.LedOff, Animations.PointFade]);
    }

    [Fact]
    public void The_sounds_templates_tags_and_log_lines_keep_their_names()
    {
        Assert.Equal(
            ["shot_pistol", "shot_rifle", "shot_shotgun", "shot_revolver", "shot_laser", "trigger_click", "dry_fire", "slide_back", "slide_forward",
             "hammer_cock", "magazine_out", "magazine_in", "bullet_in", "clip_in", "breech_open", "breech_close", "bow_draw", "bow_release",
             "arrow_whoosh", "arrow_nock", "lever_click", "lamp_click"],
            [Sounds.PistolShot, Sounds.RifleShot, Sounds.ShotgunShot, Sounds.RevolverShot, Sounds.LaserShot, Sounds.TriggerClick, Sounds.DryFire,
             Sounds.SlideBack, Sounds.SlideForward, Sounds.HammerCock, Sounds.MagazineOut, Sounds.MagazineIn, Sounds.BulletIn, Sounds.ClipIn,
             Sounds.BreechOpen, Sounds.BreechClose, Sounds.BowDraw, Sounds.BowRelease, Sounds.ArrowWhoosh, Sounds.ArrowNock, Sounds.LeverClick,
             Sounds.LampClick]);
        // A weapon's template name is its bare menu number, so the instance the stage tests look
        // up for weapon 1 is "1(Clone)". A spent case has a template name and a tag that differ:
        // Templates.RifleCase is "RifleCase" but Tags.RifleCase is "Ball".
        Assert.Equal(["12", "MenuArt3", "PistolCase", "RifleCase", "SpiralPoint", "reflect", "Ball"],
            [Templates.Weapon(12), Templates.MenuArt(3), Templates.PistolCase, Templates.RifleCase, Templates.SpiralPoint, Tags.PistolCase, Tags.RifleCase]);
        // Spacing is part of these texts: the "reflect" line has four spaces before its last word
        // and the "Ball" line three. WeaponBench.LogCount compares whole lines with ==, so a line
        // that is one space off is not counted.
        Assert.Equal(
            ["vib", "flash", "vibMoon", "minus", "REKLAMA HOME", "REKLAMA", "HOAME", "reklama_Home_NoAdmob pozvana!!!",
             "Sarzer reklama_Home_NoAdmob pozvana!!!", "Cuje se zvuk    reflect", "Cuje se zvuk   Ball"],
            [Logs.Vibration, Logs.Flash, Logs.RefillVibration, Logs.RoundSpent, Logs.PistolAdvert, Logs.SingleShotAdvert, Logs.BowAdvert,
             Logs.RifleAdvert, Logs.RevolverAdvert, Logs.PistolCaseLanding, Logs.RifleCaseLanding]);
    }
}
