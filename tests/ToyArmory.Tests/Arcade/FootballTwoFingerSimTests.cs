using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Sim;
using ToyArmory.Tests.Banners;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Two players on one touch screen through a sim input script: a finger on each paddle (touches 0 and 1), both
/// held while they move, read back from the run's dump. Headless runs touch class-wide state, so this runs alone.
/// </summary>
[Collection(BannerScriptsCollection.Name)]
public sealed class FootballTwoFingerSimTests
{
    private const int Scene = 6;

    [Fact]
    public void A_finger_on_each_paddle_moves_both_while_both_are_down()
    {
        var blueTo = new Vector2(6f, 2.5f);
        var yellowTo = new Vector2(-6f, -2.5f);
        var (blueFrom, yellowFrom, blueToScreen, yellowToScreen) = ScreenPoints(blueTo, yellowTo);

        var script = new StringBuilder($"0.5 click {FootballNames.Widgets.PlayTwoPlayersButton}\n");
        script.Append(Step(1.0, "down", blueFrom, 0)).Append(Step(1.0, "down", yellowFrom, 1));
        for (var i = 1; i <= 5; i++)
        {
            var t = i / 5f;
            var at = 1.0 + i * 0.05;
            script.Append(Step(at, "move", Vector2.Lerp(blueFrom, blueToScreen, t), 0))
                .Append(Step(at, "move", Vector2.Lerp(yellowFrom, yellowToScreen, t), 1));
        }
        script.Append("1.5 dump\n");
        script.Append(Step(1.6, "up", blueToScreen, 0)).Append(Step(1.6, "up", yellowToScreen, 1));

        using var output = new MemoryStream();
        Assert.Null(SimRunner.Run(new SimOptions { Scene = $"{Scene}", Seconds = 2, Steps = InputScriptParser.Parse(script.ToString()) }, output));
        var events = Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.DoesNotContain(events, e => e.GetProperty("event").GetString() == "error");
        var dump = events.Single(e => e.GetProperty("event").GetString() == "dump");

        AssertNear(blueTo, PositionOf(dump, FootballNames.Objects.PlayerOne));
        AssertNear(yellowTo, PositionOf(dump, FootballNames.Objects.PlayerTwo));
    }

    /// <summary>Where the paddles stand on the screen at the start, and the two targets, as the sim run sees them.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) ScreenPoints(Vector2 blueTo, Vector2 yellowTo)
    {
        using var run = HeadlessRun.Start(SimRunner.RunOptions(new SimOptions { Scene = $"{Scene}" }));
        run.Engine.Scenes.LoadSceneNow(Scene);
        run.RunSeconds(0.3);
        var camera = run.Engine.MainCamera!;
        Vector2 Screen(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        }
        return (Screen(run.Get(FootballNames.Objects.PlayerOne).Transform.Position), Screen(run.Get(FootballNames.Objects.PlayerTwo).Transform.Position),
            Screen(new Vector3(blueTo, 0)), Screen(new Vector3(yellowTo, 0)));
    }

    private static string Step(double time, string verb, Vector2 point, int touch) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:0.###} {verb} {point.X:0} {point.Y:0} {touch}\n");

    private static Vector2 PositionOf(JsonElement dump, string name)
    {
        var paddle = dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);
        var p = paddle.GetProperty("position");
        return new Vector2(p[0].GetSingle(), p[1].GetSingle());
    }

    // A pixel of rounding on the screen is about a tenth of a world unit.
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.15f, $"at {actual}, not {expected}");
}
