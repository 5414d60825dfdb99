/*
 * Drives a headless run of the space shooter with taps, presses and simulated time, then checks
 * the game's static state, its object pools, its labels, the recorded sounds and the recorded host
 * calls. Tests get a run from Open, which stops at the start menu, or from StartPlaying, which
 * goes on until play begins. Drop and AsDiamond then place a meteor with known traits, so that
 * hits and scores do not hang on what the game draws. Game and Ship read the current instance, so
 * a run must be open before they are used.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.SpaceShooter;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Score, lives, speeds and the diamond flag are static, so two runs at once would disturb each
/// other. xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class SpaceShooterTests
{
    /// <summary>
    /// Unit and the expected ship limits are worked out from these same numbers, so the screen that
    /// Open asks for and the expected distances change together.
    /// </summary>
    private const int Width = 1080, Height = 1920;
    private const string Laser = SpaceShooterNames.Sounds.Laser;

    /// <summary>
    /// The caller owns the run and must dispose it. Without a recorder the run still works, but the
    /// test has no sounds to count.
    /// </summary>
    private static HeadlessRun Open(RecordingAudioOutput? audio = null) => ArcadePlay.AtStartMenu(5, audio, Width, Height);

    /// <summary>Play pressed and the start sequence over. With <paramref name="quietSky"/> no meteor falls unless a test drops one.</summary>
    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null, bool quietSky = true)
    {
        var run = Open(audio);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunUntil(() => SpaceShooterMain.GameOn, 3, "play");
        // The spawner is cancelled once play has begun and before its first meteor, which is due a
        // second into play. The pool stays whole, so Drop can still take meteors from it.
        if (quietSky) Game.CancelInvoke(nameof(SpaceShooterMain.SpawnMeteor));
        return run;
    }

    private static SpaceShooterMain Game => SpaceShooterMain.Instance!;
    /// <summary>
    /// This is a copy of the position at the moment of reading. A test that stores it can compare
    /// it with a later reading to see whether the ship moved.
    /// </summary>
    private static Vector3 Ship => Game.Transform.Position;

    /// <summary>
    /// Activates a free meteor of the pool at a place, as the spawner would, then gives it a toughness and a fall of
    /// choice; a <paramref name="plain"/> meteor that drew the diamond look is turned back into a rock.
    /// </summary>
    private static Meteor Drop(Vector3 at, int? lives = null, float? fall = 0f, bool plain = true)
    {
        // Takes the first inactive meteor in pool order, so a meteor that was just put away is
        // often the one handed out again. First throws if the whole pool is in use.
        var meteor = Game.Meteors.First(m => !m.ActiveSelf);
        meteor.Transform.Position = at;
        // Activation draws the look, size, lives, speed and spin afresh, so the overrides below
        // must come after it or they would be overwritten.
        meteor.SetActive(true);
        var script = meteor.GetComponent<Meteor>()!;
        if (plain && script.MeteorSprite!.Sprite == Game.DiamondSprite)
        {
            // The sprite and the flag go back together. With the flag left set, no later meteor
            // could become a diamond.
            script.MeteorSprite.Sprite = Game.MeteorSprites[0];
            Meteor.IsDiamondInPlay = false;
        }
        // Null keeps the lives that were drawn, and likewise the speed on the next line. The
        // default fall of 0 leaves the meteor hanging where it was dropped, which makes it a fixed
        // target.
        if (lives is { } l) script.Lives = l;
        if (fall is { } f) script.Speed = new Vector3(0f, f, 0f);
        return script;
    }

    private static int ActiveCount(GameObject[] pool) => pool.Count(o => o.ActiveSelf);

    /// <summary>World units per screen pixel: the camera's height over the screen's.</summary>
    private static float Unit => 2f * SpaceShooterScene.CameraSize / Height;

    /// <summary>
    /// The waits bracket each moment from both sides. The ship's sound is absent at 0.7 s and
    /// present at 0.85 s; play is off at 2.2 s and on at 2.4 s, around the expected 0.8 + 1.5 = 2.3
    /// s.
    /// </summary>
    [Fact]
    public void The_start_sequence_brings_the_ship_in_after_0_8_s_and_starts_play_1_5_s_later_with_the_start_text_last()
    {
        var audio = new RecordingAudioOutput();
        using var run = Open(audio);
        Assert.True(run.IsShown(FrameNames.Menus.Main));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        run.TapButton(FrameNames.Buttons.Play);
        Assert.False(run.IsShown(FrameNames.Menus.Main));
        Assert.True(run.IsShown(FrameNames.Menus.Game));

        run.RunSeconds(0.7);
        Assert.Equal(0, audio.Played(SpaceShooterNames.Sounds.ImpactIn));
        run.RunSeconds(0.15);
        Assert.Equal(1, audio.Played(SpaceShooterNames.Sounds.ImpactIn));
        run.RunSeconds(1.35);
        Assert.False(SpaceShooterMain.GameOn);
        Assert.False(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent));
        run.RunSeconds(0.2);
        Assert.True(SpaceShooterMain.GameOn);

        var calls = run.Host.Calls.Select(c => $"{c.Method} {c.Argument}").ToList();
        // Calls made before the interstitial are skipped, and the rest must match exactly, so an
        // extra call, a missing one or a changed order fails. The trailing space comes from
        // joining the method to an empty argument.
        Assert.Equal(["ShowInterstitial ", "callFlurry MiniGameADS***SpaceShooter", "callFlurry_single MiniGameStarted: SpaceShooter"],
            calls.SkipWhile(c => c != "ShowInterstitial ").ToList());
        // The fallback of -9 cannot be mistaken for a real count, so a setting that was never
        // written shows up in the failure.
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(("3", "0", "0"), (run.Get<Label>(SpaceShooterNames.Objects.Lives).Text, run.Get<Label>(FrameNames.Labels.Score).Text, run.Get<Label>(SpaceShooterNames.Objects.Diamonds).Text));

        // Meteors begin to fall a second into play, one a second, at the top, within a unit past the ship's limits.
        run.RunSeconds(3.05);
        var falling = Game.Meteors.Where(m => m.ActiveSelf).ToList();
        Assert.InRange(falling.Count, 3, 4);
        Assert.All(falling, m => Assert.InRange(m.Transform.Position.X, SpaceShooterMain.MinShipX - 1, SpaceShooterMain.MaxShipX + 1));
        Assert.All(falling, m => Assert.True(m.Transform.Position.Y < SpaceShooterScene.MeteorHeight));
    }

    [Fact]
    public void Holding_the_finger_fires_a_bullet_every_0_2_s_from_the_ship()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        run.Press(ArcadePlay.Playfield);
        run.RunSeconds(1.0);
        var fired = audio.Played(Laser);
        Assert.InRange(fired, 4, 6);
        // NextBulletIndex is the slot the next shot will use, so the newest bullet sits one before
        // it. This holds only while the index is above 0; the few shots fired so far keep it
        // there.
        var newest = Game.Bullets[Game.NextBulletIndex - 1];
        Assert.Equal(Ship.X, newest.Transform.Position.X, 4);
        // A bolt climbs 0.8 units a frame, so 13 frames allow it at most 10.4 units above the
        // ship. An older bolt would be higher.
        Assert.InRange(newest.Transform.Position.Y, Ship.Y, Ship.Y + 0.8f * 13);
        run.RunSeconds(1.0);
        // The first second allows for where the press falls in the firing rhythm. Once the rhythm
        // is running, a second holds exactly 1.0 / 0.2 = 5 shots.
        Assert.InRange(audio.Played(Laser) - fired, 5, 5);

        run.Release(ArcadePlay.Playfield);
        // The count is taken after a pause, so a shot still under way at the release is not held
        // against the quiet second that follows.
        run.RunSeconds(0.6);
        var afterRelease = audio.Played(Laser);
        run.RunSeconds(1.0);
        Assert.Equal(afterRelease, audio.Played(Laser));
        // Bolts fly off the top into the edge and are put away there.
        Assert.Equal(0, ActiveCount(Game.Bullets));
    }

    [Fact]
    public void A_slow_press_on_the_pause_button_neither_fires_nor_drags_the_ship()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var at = Ship;
        var rect = run.Get<RectTransform>(FrameNames.Buttons.Pause).ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        run.Press(centre);
        run.RunSeconds(0.5);
        // The finger drifts 20 pixels each way before it lifts, far enough to show up as ship
        // movement if the press had also reached the playfield. The button must still count it as
        // a press and stop time.
        run.Move(centre + new Vector2(20f, -20f));
        run.Release(centre + new Vector2(20f, -20f));
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.Equal(0, audio.Played(Laser));
        Assert.Equal(at, Ship);
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.True(SpaceShooterMain.GameOn);
        // A further second of play shows that the press on the button left no finger held down
        // that would start firing after the resume.
        run.RunSeconds(1.0);
        Assert.Equal(0, audio.Played(Laser));
    }

    public static readonly TheoryData<float, float> Moves = new()
    {
        { 100f, 50f }, { -180f, 120f }, { 60f, -40f }, { -30f, -15f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_ship_follows_the_finger_one_to_one(float dx, float dy)
    {
        using var run = StartPlaying();
        // Starts the ship at a known place with room on each side, so that none of the moves is
        // cut short by a limit and the full distance can be compared.
        Game.Transform.Position = new Vector3(0f, -5.5f, 0f);
        var start = ArcadePlay.Playfield;
        run.Press(start);
        run.Frame();
        // Touching down must not make the ship jump to the finger: only movement after the press
        // counts. A drag of 100 pixels then moves it 100 * Unit, wherever the finger was set down.
        Assert.Equal(new Vector3(0f, -5.5f, 0f), Ship);
        for (var i = 1; i <= 4; i++) run.Move(start + new Vector2(dx, dy) * i / 4f);
        run.Release(start + new Vector2(dx, dy));
        Assert.Equal(dx * Unit, Ship.X, 3);
        Assert.Equal(-5.5f + dy * Unit, Ship.Y, 3);
    }

    [Theory]
    [InlineData(-2000f, 0f)]
    [InlineData(2000f, 0f)]
    [InlineData(0f, 3000f)]
    [InlineData(0f, -3000f)]
    [InlineData(1500f, 1500f)]
    public void The_ship_stays_within_its_limits_however_far_the_finger_goes(float dx, float dy)
    {
        using var run = StartPlaying();
        var halfWidth = SpaceShooterScene.CameraSize * Width / Height;
        // The limits depend on the screen's shape. Half the view's width is the camera size times
        // 1080 / 1920, and the ship's centre stays 2 units inside it on either side.
        Assert.Equal(-halfWidth + 2f, SpaceShooterMain.MinShipX, 3);
        Assert.Equal(halfWidth - 2f, SpaceShooterMain.MaxShipX, 3);
        var start = ArcadePlay.Playfield;
        run.Press(start);
        run.Frame();
        // The drag comes in five parts, 400 pixels each for the 2000 pixel rows, so the ship meets
        // its limit part-way and goes on being pushed against it.
        for (var i = 1; i <= 5; i++) run.Move(start + new Vector2(dx, dy) * i / 5f);
        var p = Ship;
        Assert.InRange(p.X, SpaceShooterMain.MinShipX, SpaceShooterMain.MaxShipX);
        Assert.InRange(p.Y, SpaceShooterMain.MinShipY, SpaceShooterMain.MaxShipY);
        if (dx < 0) Assert.Equal(SpaceShooterMain.MinShipX, p.X, 4);
        if (dx > 0) Assert.Equal(SpaceShooterMain.MaxShipX, p.X, 4);
        if (dy > 0) Assert.Equal(SpaceShooterMain.MaxShipY, p.Y, 4);
        if (dy < 0) Assert.Equal(SpaceShooterMain.MinShipY, p.Y, 4);
        Assert.Equal(0f, p.Z);
        // Back from the wall, the ship moves at once with the finger: the overshoot is not owed.
        run.Move(start + new Vector2(dx, dy) - new Vector2(Math.Sign(dx), Math.Sign(dy)) * 50f);
        // Coming back 50 pixels must move the ship 50 * Unit off the wall, although the finger is
        // still far beyond it. This step is compared along X only, so it says nothing for the
        // purely vertical rows.
        if (dx != 0) Assert.Equal(p.X - Math.Sign(dx) * 50f * Unit, Ship.X, 3);
        run.Release(start);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: below 0.5 takes one hit, 0.5 up to but not
    /// including 0.7 takes two, and 0.7 or more takes three.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.69f, 2)]
    [InlineData(0.7f, 3)]
    [InlineData(1f, 3)]
    public void A_meteors_size_sets_the_hits_it_takes(float scale, int lives) => Assert.Equal(lives, Meteor.LivesFor(scale));

    [Fact]
    public void Fresh_meteors_get_a_look_a_size_with_its_lives_a_fall_within_the_range_and_a_spin()
    {
        using var run = StartPlaying();
        var looks = new HashSet<Sprite?>();
        for (var i = 0; i < 200; i++)
        {
            // A null fall and plain: false leave what activation drew untouched, since those
            // values are what is being checked.
            var meteor = Drop(new Vector3(0f, 30f, 0f), fall: null, plain: false);
            var sprite = meteor.GetComponent<SpriteRenderer>()!.Sprite;
            looks.Add(sprite);
            if (sprite == Game.DiamondSprite) Assert.Equal(Meteor.DiamondScale, meteor.SizeFactor);
            else
            {
                Assert.InRange(meteor.SizeFactor, 0.3f, 1f);
                Assert.Equal(Meteor.LivesFor(meteor.SizeFactor), meteor.Lives);
            }
            Assert.Equal(new Vector3(meteor.SizeFactor, meteor.SizeFactor, 0f), meteor.Transform.LocalScale);
            Assert.InRange(meteor.Speed.Y, -0.15f, -0.1f);
            Assert.InRange(Math.Abs(meteor.RotationSpeed), 25f, 50f);
            meteor.GameObject.SetActive(false);
            // Switching the meteor off by hand does not clear the flag. Clearing it here keeps the
            // diamond look possible on every one of the 200 draws.
            Meteor.IsDiamondInPlay = false;
        }
        // All rock looks and the diamond must have turned up. At one in twenty, 200 draws miss the
        // diamond only about 3 times in 100,000.
        Assert.Equal(SpaceShooterArt.MeteorLookCount + 1, looks.Count);
    }

    [Fact]
    public void Meteors_fall_a_fixed_step_a_frame_spin_and_are_put_away_at_the_bottom()
    {
        using var run = StartPlaying();
        var meteor = Drop(new Vector3(3f, 5f, 0f), fall: -0.12f);
        run.Frames(10);
        // The fall is counted in frames and not in seconds: ten frames at 0.12 bring it from 5 to
        // 3.8.
        Assert.Equal(5f - 1.2f, meteor.Transform.Position.Y, 3);
        Assert.NotEqual(0f, meteor.Transform.LocalAngleZ);
        run.RunUntil(() => !meteor.GameObject.ActiveSelf, 5, "the meteor gone");
        Assert.True(meteor.Transform.Position.Y < -10f);
        // A meteor that gets past the ship costs nothing; only a collision takes a life.
        Assert.Equal(3, SpaceShooterMain.Lives);
    }

    [Fact]
    public void A_meteor_takes_a_hit_per_life_and_explodes_for_a_point_and_faster_meteors()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        // Three lives and no fall make a fixed target straight above the ship, so each bolt that
        // rises from it lands.
        var meteor = Drop(new Vector3(Ship.X, 2f, 0f), lives: 3);
        run.Press(ArcadePlay.Playfield);
        run.RunUntil(() => audio.Played(SpaceShooterNames.Sounds.RockHit) == 1, 2, "the first hit");
        Assert.True(meteor.GameObject.ActiveSelf);
        Assert.Equal(2, meteor.Lives);
        Assert.Equal(SpaceShooterMain.HitTint, meteor.MeteorSprite!.Color);
        run.Release(ArcadePlay.Playfield);
        // Firing stops and the sky empties before the tint is checked, because another hit would
        // turn the meteor red again.
        run.RunUntil(() => Game.Bullets.All(b => !b.ActiveSelf), 1, "the bolts gone");
        run.RunSeconds(0.2);
        Assert.Equal(Color.White, meteor.MeteorSprite.Color);
        Assert.Equal(0, SpaceShooterMain.Score);
        run.HoldUntil(() => !meteor.GameObject.ActiveSelf, 2, "the meteor destroyed");

        // Three lives give two hit sounds and one destruction sound: the last hit plays the
        // destruction sound in place of the ordinary one.
        Assert.Equal(2, audio.Played(SpaceShooterNames.Sounds.RockHit));
        Assert.Equal(1, audio.Played(SpaceShooterNames.Sounds.RockDestroyed));
        Assert.Equal(1, SpaceShooterMain.Score);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.Score).Text);
        // One kill takes the range from -0.1 and -0.15 to -0.104 and -0.156. Speeds are negative
        // because meteors fall, so faster means further below zero.
        Assert.Equal(-0.104f, SpaceShooterMain.MeteorMinSpeed, 5);
        Assert.Equal(-0.156f, SpaceShooterMain.MeteorMaxSpeed, 5);
        var explosion = Game.MeteorExplosions.Single(e => e.ActiveSelf);
        Assert.Equal(new Vector2(Ship.X, 2f), new Vector2(explosion.Transform.Position.X, explosion.Transform.Position.Y));
        run.Frame();
        Assert.True(explosion.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        // Every bolt that hit was put away.
        Assert.All(Game.Bullets.Where(b => b.ActiveSelf), b => Assert.True(b.Transform.Position.Y > 2.5f || b.Transform.Position.Y < 2f - 1.6f));

        // A meteor put away while red comes back untinted.
        Assert.Equal(Color.White, Drop(new Vector3(0, 30, 0)).MeteorSprite!.Color);
    }

    [Fact]
    public void A_bolt_cannot_slip_past_the_smallest_meteor_between_two_physics_steps()
    {
        using var run = StartPlaying();
        // Stops the regular firing, so that each pass of the loop has just the one bolt it
        // launches itself.
        Game.CancelInvoke(nameof(SpaceShooterMain.SpawnBullet));
        var missed = new List<float>();
        // Bolts rise 0.8 a frame and physics looks once per step; every sixth frame has no step. Try every phase.
        for (var y = 0f; y < 3.2f; y += 0.1f)
        {
            var meteor = Drop(new Vector3(Ship.X, y, 0f), lives: 1);
            // Shrinks the meteor after activation, which would otherwise have set a drawn size.
            // 0.3 is the smallest scale a fresh meteor can have, and so the hardest to hit.
            meteor.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0f);
            // The finger is marked as down only around the direct call to SpawnBullet, so the shot
            // goes off without a real press that could also drag the ship.
            Game.IsFingerDown = true;
            Game.SpawnBullet();
            Game.IsFingerDown = false;
            run.RunSeconds(0.35);
            // Misses are collected and not asserted at once, so a failure lists all the heights
            // that let a bolt through. Steps of 0.1 split the bolt's 0.8 a frame into eight
            // offsets.
            if (meteor.GameObject.ActiveSelf) missed.Add(y);
            meteor.GameObject.SetActive(false);
        }
        Assert.Empty(missed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_meteor_destroyed_speeds_up_the_meteors_activated_after_it(int kills)
    {
        using var run = StartPlaying();
        run.Press(ArcadePlay.Playfield);
        for (var k = 0; k < kills; k++)
        {
            var target = Drop(new Vector3(Ship.X, 0f, 0f), lives: 1);
            run.RunUntil(() => !target.GameObject.ActiveSelf, 2, $"kill {k + 1}");
        }
        run.Release(ArcadePlay.Playfield);
        // Each kill adds the same amount and does not multiply: three kills give -0.1 - 0.012 =
        // -0.112 and -0.15 - 0.018 = -0.168.
        Assert.Equal(-0.1f - 0.004f * kills, SpaceShooterMain.MeteorMinSpeed, 5);
        Assert.Equal(-0.15f - 0.006f * kills, SpaceShooterMain.MeteorMaxSpeed, 5);
        for (var i = 0; i < 30; i++)
        {
            var meteor = Drop(new Vector3(0, 30, 0), fall: null);
            // The faster limit comes first, since it is the lower number. The speed is drawn at
            // activation, so these fresh meteors show the new range.
            Assert.InRange(meteor.Speed.Y, -0.15f - 0.006f * kills, -0.1f - 0.004f * kills);
            meteor.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_diamond_meteor_shot_down_adds_a_diamond_and_no_point()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var diamond = AsDiamond(Drop(new Vector3(Ship.X, 1f, 0f), lives: 1));
        run.HoldUntil(() => !diamond.GameObject.ActiveSelf, 2, "the diamond shot");
        Assert.Equal(1, SpaceShooterMain.Diamonds);
        Assert.Equal("1", run.Get<Label>(SpaceShooterNames.Objects.Diamonds).Text);
        Assert.Equal(0, SpaceShooterMain.Score);
        Assert.Equal(1, audio.Played("bonus"));
        Assert.False(Meteor.IsDiamondInPlay);
    }

    /// <summary>
    /// Sets by hand the same sprite and flag that a drawn diamond has, but not its size. It must
    /// follow Drop, which by default turns a diamond back into a rock.
    /// </summary>
    private static Meteor AsDiamond(Meteor meteor)
    {
        Meteor.IsDiamondInPlay = true;
        meteor.MeteorSprite!.Sprite = Game.DiamondSprite;
        return meteor;
    }

    [Fact]
    public void Only_one_diamond_meteor_is_in_play_at_a_time()
    {
        using var run = StartPlaying();
        var diamonds = 0;
        var meteors = new List<Meteor>();
        // The flag is deliberately not cleared between draws, so the first diamond blocks the
        // rest. At one in twenty, 300 draws without any diamond are a matter of about 2 in ten
        // million.
        for (var i = 0; i < 300; i++)
        {
            var m = Drop(new Vector3(0, 30, 0), fall: null, plain: false);
            if (m.MeteorSprite!.Sprite == Game.DiamondSprite) diamonds++;
            m.GameObject.SetActive(false);
            meteors.Add(m);
        }
        // One in twenty is drawn as a diamond, but the first one stays in play (it was only switched off by hand).
        Assert.Equal(1, diamonds);
        Assert.True(Meteor.IsDiamondInPlay);
    }

    public static readonly TheoryData<string> DiamondExits = new() { "ship", "bottom", "game over" };

    [Theory]
    [MemberData(nameof(DiamondExits))]
    public void A_diamond_that_leaves_play_unshot_lets_a_later_meteor_be_a_diamond(string exit)
    {
        using var run = StartPlaying();
        // The ship case falls onto the ship from 1.2 units above. The bottom case starts 4 units
        // to the side, so it misses the ship, and passes -10 within four frames. The last one
        // hangs still, so only the end of the game can remove it.
        var diamond = AsDiamond(exit switch
        {
            "ship" => Drop(Ship + new Vector3(0f, 1.2f, 0f), fall: -0.15f),
            "bottom" => Drop(new Vector3(Ship.X + 4f, -9f, 0f), fall: -0.3f),
            _ => Drop(new Vector3(-3f, 6f, 0f)),
        });
        if (exit == "game over") Game.GameOver();
        run.RunUntil(() => !diamond.GameObject.ActiveSelf, 2, "the diamond gone");
        Assert.False(Meteor.IsDiamondInPlay);
        Assert.Equal(0, SpaceShooterMain.Diamonds);
    }

    [Fact]
    public void A_meteor_on_the_ship_costs_a_life_and_tints_the_ship_red_for_a_moment()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var meteor = Drop(Ship + new Vector3(0f, 1.5f, 0f), fall: -0.1f);
        var ship = Game.GetComponent<SpriteRenderer>()!;
        // The run stops on the frame of the hit, so the red tint can be read before it wears off;
        // 0.25 s later it must be gone.
        run.RunUntil(() => !meteor.GameObject.ActiveSelf, 2, "the hit");
        Assert.Equal(2, SpaceShooterMain.Lives);
        Assert.Equal("2", run.Get<Label>(SpaceShooterNames.Objects.Lives).Text);
        Assert.Equal(1, audio.Played("life_lost"));
        Assert.Equal(SpaceShooterMain.HitTint, ship.Color);
        run.RunSeconds(0.25);
        Assert.Equal(Color.White, ship.Color);
        Assert.True(SpaceShooterMain.GameOn);
    }

    [Fact]
    public void The_third_meteor_on_the_ship_ends_the_run_with_one_sound_one_shake_and_one_vibration()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        // Two points and a diamond before the end, to see them on the game-over screen.
        run.Press(ArcadePlay.Playfield);
        foreach (var target in new[] { Drop(new Vector3(Ship.X, 0f, 0f), lives: 1), Drop(new Vector3(Ship.X, 4f, 0f), lives: 1), AsDiamond(Drop(new Vector3(Ship.X, 7f, 0f), lives: 1)) })
            run.RunUntil(() => !target.GameObject.ActiveSelf, 2, "a kill");
        run.Release(ArcadePlay.Playfield);
        // Lets bolts still in the air leave first. One of them striking a meteor dropped below
        // would spare the ship and add to the score.
        run.RunSeconds(0.5);

        for (var hit = 1; hit <= 3; hit++)
        {
            var meteor = Drop(Ship + new Vector3(0f, 1.5f, 0f), fall: -0.1f);
            Drop(new Vector3(4f, 5f, 0f), fall: -0.1f); // one more in the sky, put away at the end
            run.RunUntil(() => !meteor.GameObject.ActiveSelf, 2, $"hit {hit}");
            if (hit < 3) Assert.True(SpaceShooterMain.GameOn);
        }
        Assert.False(SpaceShooterMain.GameOn);
        Assert.False(Game.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(run.IsShown(SpaceShooterNames.Objects.Wreck));
        Assert.True(run.IsShown(SpaceShooterNames.Objects.ShipExplosion));
        // Counts cannot be negative, so a sum of zero means that all three pools are empty.
        Assert.Equal(0, ActiveCount(Game.Meteors) + ActiveCount(Game.Bullets) + ActiveCount(Game.MeteorExplosions));
        Assert.False(Game.IsInvoking(nameof(SpaceShooterMain.SpawnBullet)));
        // The game-over menu must not be up on the frame of the last hit but on the very next one,
        // which is why a single frame is run between the two checks.
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        var shake = run.Get<CameraFollow>(SceneNames.MainCamera);
        Assert.Equal(0.14f, shake.ShakeAmount);
        Assert.InRange(shake.ShakeTimer, 0.7f, 0.75f);

        run.Frame();
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        // Two seconds leave time for the shake to die down and for a repeated sound or vibration
        // to show up in the counts below.
        run.RunSeconds(2);
        Assert.Equal(1, audio.Played("game_over"));
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.Equal(1, run.LogTexts.Count(t => t == SpaceShooterNames.Log.GameOverSound));
        Assert.Equal(2, audio.Played("menu_in")); // on load, and after the game-over screen
        // The shake is over and the camera has settled back where it stood.
        Assert.True(shake.ShakeTimer < 0);
        Assert.InRange(new Vector2(shake.Transform.Position.X, shake.Transform.Position.Y).Length(), 0f, 0.02f);
    }

    [Fact]
    public void Play_again_starts_a_fresh_run_in_an_empty_sky()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio, quietSky: false);
        // With one life left, a single collision ends the run, so there is no need to repeat the
        // hit three times.
        SpaceShooterMain.Lives = 1;
        Drop(Ship + new Vector3(0f, 1.5f, 0f), fall: -0.1f);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "game over");
        run.TapButton(FrameNames.Buttons.PlayAgain);
        Assert.True(run.IsShown(FrameNames.Menus.Game));
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(SpaceShooterNames.Objects.ShipExplosion));
        Assert.Equal(Game.DefaultPosition, Ship);
        run.RunUntil(() => SpaceShooterMain.GameOn, 3, "the second run");
        Assert.True(Game.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(run.IsShown(SpaceShooterNames.Objects.Wreck));
        // The spawner was left running in the first run, so an empty pool here shows that neither
        // old meteors nor early new ones carry over. The second run's first meteor is due only a
        // second later.
        Assert.Equal(0, ActiveCount(Game.Meteors));
        Assert.Equal(3, SpaceShooterMain.Lives);
        Assert.Equal(("3", "0", "0"), (run.Get<Label>(SpaceShooterNames.Objects.Lives).Text, run.Get<Label>(FrameNames.Labels.Score).Text, run.Get<Label>(SpaceShooterNames.Objects.Diamonds).Text));
        Assert.Equal(2, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(2, run.Host.CountOf(HostMethods.AnalyticsSingleEvent));

        // The second run's end sounds again.
        SpaceShooterMain.Lives = 1;
        // Only the dropped meteor should end this run, so the spawner is stopped before it can add
        // others.
        Game.CancelInvoke(nameof(SpaceShooterMain.SpawnMeteor));
        Drop(Ship + new Vector3(0f, 1.5f, 0f), fall: -0.1f);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "the second game over");
        Assert.Equal(2, audio.Played("game_over"));
        Assert.Equal(2, run.Host.CountOf(HostMethods.Vibrate));
    }

    [Fact]
    public void A_player_who_stops_playing_reaches_the_game_over_screen()
    {
        using var run = StartPlaying(quietSky: false);
        // The ship neither moves nor fires, so the end depends on drawn meteors happening to hit
        // it three times. Hence the generous limit of 90 seconds.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 90, "the meteors to end the run");
        Assert.Equal(0, SpaceShooterMain.Lives);
    }

    [Fact]
    public void The_back_key_pauses_everything_in_place_and_resume_goes_on_from_there()
    {
        using var run = StartPlaying();
        var meteor = Drop(new Vector3(2f, 6f, 0f), fall: -0.1f);
        run.HoldFor(0.5);
        var bullet = Game.Bullets[Game.NextBulletIndex - 1];
        Assert.True(bullet.ActiveSelf);
        var offset = Game.BackgroundMaterial!.MainTextureOffset;
        run.Back();
        Assert.False(SpaceShooterMain.GameOn);
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // Keeps the positions and the bullet index as they stand at the pause. With the time scale
        // at 0, a second of running must change none of them.
        var (m, b, fired) = (meteor.Transform.Position, bullet.Transform.Position, Game.NextBulletIndex);
        run.RunSeconds(1);
        Assert.Equal(m, meteor.Transform.Position);
        Assert.Equal(b, bullet.Transform.Position);
        Assert.Equal(fired, Game.NextBulletIndex);
        Assert.Equal(offset, Game.BackgroundMaterial.MainTextureOffset);

        // A second back press keeps the pause; the resume button ends it.
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        Assert.False(SpaceShooterMain.GameOn);
        Assert.Equal(m, meteor.Transform.Position);
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(SpaceShooterMain.GameOn);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        // The resume frame already moves it on, a step a frame from where it stood.
        Assert.Equal(m.Y - 0.1f, meteor.Transform.Position.Y, 4);
        run.Frame();
        Assert.Equal(m.Y - 0.2f, meteor.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_sky_scrolls_a_tenth_of_its_texture_a_second_during_play_only()
    {
        using var run = Open();
        var sky = run.Get<MeshRenderer>(SpaceShooterNames.Objects.Sky).Material!;
        // The game and the renderer must share one material object. Were they two, the game would
        // scroll one while the screen showed the other.
        Assert.Same(Game.BackgroundMaterial, sky);
        Assert.NotNull(sky.MainTexture);
        run.RunSeconds(1);
        Assert.Equal(Vector2.Zero, sky.MainTextureOffset);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunUntil(() => SpaceShooterMain.GameOn, 3, "play");
        // Play was already on for a moment when the wait ended, so the scroll is measured from
        // here: 2 s at 0.1 a second gives 0.2.
        var start = sky.MainTextureOffset.X;
        run.RunSeconds(2);
        Assert.Equal(0.2f, sky.MainTextureOffset.X - start, 2);
        Assert.Equal(0f, sky.MainTextureOffset.Y);
    }

    [Fact]
    public void Nothing_is_made_or_destroyed_during_play()
    {
        using var run = StartPlaying(quietSky: false);
        // Bullets, meteors and explosions come from pools that exist before play, so ten seconds
        // of shooting must leave the engine's object count as it was.
        var before = run.Engine.Objects.All.Count;
        run.Press(ArcadePlay.Playfield);
        for (var i = 0; i < 10; i++)
        {
            // Swings the finger 300 pixels to either side once a second, so the ship sweeps the
            // sky and meets meteors in different columns.
            run.Move(ArcadePlay.Playfield + new Vector2(i % 2 == 0 ? 300 : -300, 0));
            run.RunSeconds(1);
        }
        run.Release(ArcadePlay.Playfield);
        Assert.Equal(before, run.Engine.Objects.All.Count);
        // Guards against an empty pass: an unchanged count means little unless meteors were really
        // shot down meanwhile.
        Assert.True(SpaceShooterMain.Score > 0);
    }
}
