/*
 * Plays the stick bridge mini-game in a headless run and checks landing, scoring, dying, flipping,
 * the platform pool and the walk animation. A test starts a run, picks a world x relative to the
 * target platform with TargetX or Aim, and StickTo holds the press until the stick is that long.
 * Releasing lets the stick fall and the player walk, after which the tests read StickBridgeMain's
 * state. Aim before the crossing, because NextPlatform moves on to another platform afterwards.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.StickBridge;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Score, IsDead, PlayerWalking and Instance are static, so these tests must not run beside others
/// that play the same game; sharing a collection makes xunit run them one after another.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class StickBridgeTests
{
    /// <summary>
    /// The caller owns the run. Tests put it in a using variable named scope because a
    /// deconstructed variable can't be declared with using.
    /// </summary>
    private static (HeadlessRun Run, RecordingAudioOutput Audio) StartPlaying()
    {
        var audio = new RecordingAudioOutput();
        var run = ArcadePlay.AtStartMenu(2, audio);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.6);
        return (run, audio);
    }

    private static StickBridgeMain Game(HeadlessRun run) => StickBridgeMain.Instance!;

    /// <summary>World x of a point of the target platform: 0 its near edge, 1 its far edge.</summary>
    private static float TargetX(HeadlessRun run, float across)
    {
        var next = Game(run).NextPlatform!;
        var width = next.Transform.LocalScale.X / 108f;
        // The position is the platform's centre and its scale over 108 its width in world units.
        // With scale 108 at x 3, across 0.2 gives 3 - 0.5 + 0.2 = 2.7.
        return next.Transform.Position.X - width / 2f + width * across;
    }

    /// <summary>Grows the stick to reach that world x from its base, then lets go.</summary>
    private static void StickTo(HeadlessRun run, float x)
    {
        var stick = Game(run).Stick!;
        var length = x - stick.Transform.Position.X;
        // Growth goes in frame steps, so the stick may end slightly longer than asked, never
        // shorter.
        run.HoldUntil(() => stick.Transform.LocalScale.Y / 108f >= length);
    }

    [Fact]
    public void A_stick_that_lands_on_the_platform_scores_one_and_the_player_walks_over()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        var main = Game(run);
        var target = main.NextPlatform!;
        var (middle, farEdge) = (TargetX(run, 0.5f), TargetX(run, 1f));
        StickTo(run, TargetX(run, 0.2f));
        run.RunSeconds(4);
        run.ThrowIfScriptErrors();
        Assert.Equal(1, StickBridgeMain.Score);
        Assert.False(StickBridgeMain.IsDead);
        Assert.False(StickBridgeMain.PlayerWalking);
        // The stick reached only 0.2 across, yet the player ends in the far half: after a good
        // landing he walks on past the tip.
        Assert.InRange(main.Player!.Transform.Position.X, middle, farEdge);
        Assert.Same(target, main.PreviousPlatform);
    }

    public enum Reach { Short, Platform, Centre, Long }

    /// <summary>
    /// Platform aims at 0.2 across so that it lands clear of the centre and earns no bonus. Short
    /// stops 0.4 before the near edge and Long goes 0.8 past the far one.
    /// </summary>
    private static float Aim(HeadlessRun run, Reach reach) => reach switch
    {
        Reach.Short => TargetX(run, 0f) - 0.4f,
        Reach.Platform => TargetX(run, 0.2f),
        Reach.Centre => TargetX(run, 0.5f),
        _ => TargetX(run, 1f) + 0.8f,
    };

    [Theory]
    [InlineData(Reach.Short, 0, true)]
    [InlineData(Reach.Platform, 1, false)]
    [InlineData(Reach.Centre, 2, false)]
    [InlineData(Reach.Long, 0, true)]
    public void Where_the_tip_lands_decides_points_and_life(Reach reach, int points, bool dies)
    {
        var (run, audio) = StartPlaying();
        using var scope = run;
        // Read before the stick falls, while NextPlatform is still the platform aimed at.
        var farEdge = TargetX(run, 1f);
        var aim = Aim(run, reach);
        StickTo(run, aim);
        run.RunSeconds(5);
        run.ThrowIfScriptErrors();
        Assert.Equal(points, StickBridgeMain.Score);
        Assert.Equal(dies, StickBridgeMain.IsDead);
        Assert.Equal(reach == Reach.Centre ? 1 : 0, audio.Played("bonus"));
        if (!dies) return;
        // The walker went all the way to the tip: past the far edge when the stick was too long.
        var playerX = Game(run).Player!.Transform.Position.X;
        Assert.InRange(playerX, aim - 0.5f, aim + 0.1f);
        if (reach == Reach.Long) Assert.True(playerX > farEdge);
        // Accepts -180 and anything below it: -183 is raised to -180 and passes, while -90 stays
        // as it is and fails.
        Assert.Equal(-180f, Game(run).StickAngle < -180f ? -180f : Game(run).StickAngle);
        Assert.True(Game(run).StickHangsDown);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(points.ToString(), run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal(1, audio.Played("water_splash"));
    }

    [Fact]
    public void The_death_sequence_keeps_its_times()
    {
        var (run, audio) = StartPlaying();
        using var scope = run;
        StickTo(run, Aim(run, Reach.Short));
        run.RunUntil(() => StickBridgeMain.IsDead, 5, "death");
        // Both time windows below count from this moment, not from each other: vibration after
        // about 0.67 s, the menu after about 1.5 s.
        var died = run.Engine.Time.Time;
        Assert.Equal(1, audio.Played("game_over"));
        Assert.Equal(2f, StickBridgeMain.PlayerBody!.GravityScale);
        run.RunUntil(() => run.Host.WasCalled(HostMethods.Vibrate), 2, "vibration");
        Assert.InRange(run.Engine.Time.Time - died, 0.64, 0.70);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 2, "game over menu");
        Assert.InRange(run.Engine.Time.Time - died, 1.49, 1.55);
        // The body falls at gravity scale 2 from death on and must have stopped being pulled once
        // the menu is up.
        Assert.Equal(0f, StickBridgeMain.PlayerBody.GravityScale);
        Assert.False(Game(run).GameOn);
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        run.RunSeconds(0.25);
        Assert.Equal(3, audio.Played("turn")); // the wind at load, the release, the wind after the game-over screen
    }

    [Fact]
    public void A_release_before_the_stick_grew_changes_nothing()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        run.Tap(ArcadePlay.Playfield);
        run.RunSeconds(0.5);
        Assert.False(StickBridgeMain.StickFalling);
        Assert.True(Game(run).StickGrowing);
        // An exact comparison: the tap must not have added even one frame of growth.
        Assert.Equal(StickBridgeMain.StartStickSize, Game(run).Stick!.Transform.LocalScale.Y);
    }

    [Fact]
    public void Flipped_at_the_next_platform_the_player_dies_though_the_stick_landed()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        StickTo(run, Aim(run, Reach.Platform));
        run.RunUntil(() => StickBridgeMain.PlayerWalking, 3, "walk");
        // Takes the player off the platform he leaves. A tap made at once would find him still on
        // it, where he is stood upright again.
        run.RunSeconds(0.15);
        run.Tap(ArcadePlay.Playfield);
        Assert.True(Game(run).PlayerFlipped);
        run.RunSeconds(4);
        // The point for the landed stick stays although the player dies on the same crossing.
        Assert.Equal(1, StickBridgeMain.Score);
        Assert.True(StickBridgeMain.IsDead);
    }

    [Fact]
    public void Two_taps_over_the_gap_flip_and_unflip_and_the_player_arrives()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        StickTo(run, Aim(run, Reach.Platform));
        run.RunUntil(() => StickBridgeMain.PlayerWalking, 3, "walk");
        run.RunSeconds(0.15);
        run.Tap(ArcadePlay.Playfield);
        run.Tap(ArcadePlay.Playfield);
        Assert.False(Game(run).PlayerFlipped);
        run.RunSeconds(4);
        Assert.False(StickBridgeMain.IsDead);
        Assert.Equal(1, StickBridgeMain.Score);
    }

    [Fact]
    public void A_tap_over_a_platform_flips_for_no_frame_but_leaves_the_flag_so_the_next_tap_only_clears_it()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        var game = Game(run);
        var player = game.Player!;
        StickTo(run, Aim(run, Reach.Platform));
        run.RunUntil(() => StickBridgeMain.PlayerWalking, 3, "walk");
        // Still on the platform he leaves: the late tick stands him upright in the same frame.
        run.Tap(ArcadePlay.Playfield);
        Assert.True(game.PlayerFlipped);
        Assert.Equal(Quaternion.Identity, player.Transform.LocalRotation);
        // Only over the gap does the flag show in the player's rotation, so the rest of the test
        // has to wait for it.
        run.RunUntil(() => !Overlaps(player, game.PreviousPlatform!), 2, "over the gap");
        // The flag is still set from the first tap, so this one clears it and the player stays
        // upright; the next one sets it again and turns him.
        run.Tap(ArcadePlay.Playfield);
        Assert.False(game.PlayerFlipped);
        Assert.Equal(Quaternion.Identity, player.Transform.LocalRotation);
        run.Tap(ArcadePlay.Playfield);
        Assert.True(game.PlayerFlipped);
        Assert.NotEqual(Quaternion.Identity, player.Transform.LocalRotation);
    }

    /// <summary>
    /// Compares the bounding boxes of the two objects' own sprites; child objects such as the feet
    /// don't count.
    /// </summary>
    private static bool Overlaps(GameObject player, GameObject platform) =>
        player.GetComponent<SpriteRenderer>()!.Bounds.Intersects(platform.GetComponent<SpriteRenderer>()!.Bounds);

    [Fact]
    public void Crossings_recycle_the_pool_and_the_stick_waits_at_the_players_feet()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        var game = Game(run);
        var targets = new List<GameObject>();
        for (var crossing = 1; crossing <= 5; crossing++)
        {
            targets.Add(game.NextPlatform!);
            StickTo(run, Aim(run, Reach.Platform));
            // PlayerWalking is also false before the walk starts, so the change of NextPlatform is
            // what proves that the crossing is over.
            run.RunUntil(() => !StickBridgeMain.PlayerWalking && StickBridgeMain.CrossingSafe && game.NextPlatform != targets[^1], 6, $"crossing {crossing}");
            run.RunSeconds(1.2);
            Assert.Equal(crossing, StickBridgeMain.Score);
            var feet = game.Player!.Transform.Position;
            Assert.Equal(feet.X + 0.25f, game.Stick!.Transform.Position.X, 3);
        }
        // Targets follow the pool's order from index 1 and wrap round: a pool of four would give
        // 1, 2, 3, 0, 1.
        Assert.Equal(Enumerable.Range(1, 5).Select(k => game.Platforms[k % game.Platforms.Length]), targets);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void The_player_strides_only_while_walking_and_stands_still_on_arrival()
    {
        var (run, _) = StartPlaying();
        using var scope = run;
        var player = Game(run).Player!;
        var body = player.GetComponent<SpriteRenderer>()!;
        var foot = player.Transform.Find(StickBridgeNames.Objects.FootFront)!;
        // Taken before the first walk, as the pose that must come back exactly on arrival.
        var standing = (body.Sprite, foot.LocalPosition);
        StickTo(run, Aim(run, Reach.Platform));
        run.RunUntil(() => StickBridgeMain.PlayerWalking, 3, "walk");

        var pictures = new HashSet<string>();
        var footPlaces = new HashSet<System.Numerics.Vector3>();
        while (StickBridgeMain.PlayerWalking)
        {
            run.Frame();
            pictures.Add(body.Sprite!.Name);
            footPlaces.Add(foot.LocalPosition);
        }
        // The set keeps each picture name once, and sorting makes the order in which they appeared
        // irrelevant; "hero" sorts before "hero-stride" because it is its prefix.
        Assert.Equal([StickBridgeNames.Art.Hero, StickBridgeNames.Art.HeroStride], pictures.Order());
        Assert.True(footPlaces.Count > 4, "the feet swing through the stride");

        // The loop ends on the frame in which walking stops; one more frame lets the animator
        // switch off and the standing pose return.
        run.Frame();
        Assert.False(StickBridgeMain.PlayerAnimator!.Enabled);
        Assert.Equal(standing, (body.Sprite, foot.LocalPosition));
        run.ThrowIfScriptErrors();
    }
}
