using System.Numerics;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Whole matches against the computer, one per seed: a player who never touches the paddle loses, and a player
/// who goes to meet the ball scores and wins. Each match is played until a side has three goals, or a time limit.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class FootballComputerTests
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    private const double MatchLimitSeconds = 180;
    /// <summary>How far the scripted finger moves in a frame: 18 units a second, a brisk drag across the pitch.</summary>
    private const float FingerStep = 0.3f;

    private static HeadlessRun SeededRun(int seed) => HeadlessRun.Start(new HeadlessRunOptions
    {
        Setup = GameSetup.Register,
        StartScene = FootballScene.BuildIndex,
        Seed = seed,
        ScriptAssemblies = [GameSetup.ScriptAssembly],
    });

    private readonly record struct Match(int Seed, int Computer, int Player, double Seconds)
    {
        public override string ToString() => $"seed {Seed}: computer {Computer}, player {Player} after {Seconds:0} s";
    }

    /// <summary>A match against the computer from the start panel; an attentive player drags the blue paddle to the ball.</summary>
    private static Match Play(int seed, bool attentive)
    {
        using var run = SeededRun(seed);
        run.RunSeconds(0.3);
        run.TapButton(FootballNames.Widgets.PlayVsComputerButton);
        var paddle = run.Get(FootballNames.Objects.PlayerOne);
        var ball = run.Get(FootballNames.Objects.Ball);
        if (attentive) run.Press(ScreenPoint(run, Flat(paddle.Transform.Position)));
        var frames = 0;
        var limit = (int)(MatchLimitSeconds / run.FrameTime);
        for (; FootballMain.GameOn && frames < limit; frames++)
        {
            if (!attentive)
            {
                run.Frame();
                continue;
            }
            var at = Flat(paddle.Transform.Position);
            var step = MeetTheBall(at, Flat(ball.Transform.Position)) - at;
            if (step.Length() > FingerStep) step = Vector2.Normalize(step) * FingerStep;
            run.Move(ScreenPoint(run, at + step));
        }
        return new Match(seed, FootballMain.PlayerOneScore, FootballMain.PlayerTwoScore, frames * run.FrameTime);
    }

    /// <summary>
    /// Where an attentive player wants the paddle: with the ball on its side, just behind the ball on the line from the
    /// computer's goal, so that the paddle runs through it toward that goal (going round it first when the ball is
    /// behind the paddle); with the ball away in the computer's half, in front of its own goal, level with the ball.
    /// </summary>
    private static Vector2 MeetTheBall(Vector2 paddle, Vector2 ball)
    {
        if (ball.X <= 1.2f) return new Vector2(FootballScene.PaddleStartX, Math.Clamp(ball.Y, -FootballScene.GoalHalfHeight, FootballScene.GoalHalfHeight));
        var behind = Vector2.Normalize(ball - new Vector2(-FootballScene.FieldHalfWidth, 0));
        if (paddle.X > ball.X + 0.2f) return ball + behind * 0.4f;
        return ball + behind * 1.2f + new Vector2(0, ball.Y > paddle.Y ? -1.2f : 1.2f);
    }

    private static Vector2 ScreenPoint(HeadlessRun run, Vector2 world)
    {
        var p = run.Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// At most one of the ten matches may get away from the computer: a match is a few hundred bounces, and over seeds
    /// 1 to 200 an idle player won 1, so the bound leaves room for such a match without letting a weak computer through.
    /// </summary>
    [Fact]
    public void A_player_who_never_touches_the_paddle_loses_to_the_computer()
    {
        var matches = Seeds.Select(seed => Play(seed, attentive: false)).ToList();
        var lost = matches.Count(m => m.Computer == FootballMain.GoalsToWin);
        Assert.True(lost >= Seeds.Length - 1, $"the idle player lost only {lost} of {Seeds.Length}:\n{string.Join("\n", matches)}");
    }

    /// <summary>
    /// A player who meets the ball scores in nearly every match and wins most of them (over seeds 1 to 200 this player
    /// scored in 191 and won 158; the bounds leave room for a match or two that goes the other way); the computer
    /// still scores against it now and then.
    /// </summary>
    [Fact]
    public void A_player_who_meets_the_ball_scores_against_the_computer_and_can_win()
    {
        var matches = Seeds.Select(seed => Play(seed, attentive: true)).ToList();
        var report = string.Join("\n", matches);
        Assert.True(matches.Count(m => m.Player > 0) >= Seeds.Length - 2, $"the player scored in fewer than {Seeds.Length - 2}:\n{report}");
        Assert.True(matches.Count(m => m.Player == FootballMain.GoalsToWin) >= Seeds.Length / 2, $"the player won fewer than half:\n{report}");
        Assert.True(matches.Sum(m => m.Computer) > 0, $"the computer never scored:\n{report}");
    }
}
