/*
 * Checks how InputScriptParser.Parse turns script text into steps, each line being a time, a verb
 * and the verb's arguments. A good line is parsed alone and compared whole with the step it should
 * give. A bad line follows a fixed lead-in, so that its line number is tested along with the
 * reason. The last tests cover what spans lines or tokens: comments, blank lines, the order of
 * times, and quotes.
 */
using System.Numerics;
using ToyArmory.Sim;

namespace ToyArmory.Tests.Sim;

public sealed class InputScriptParserTests
{
    /// <summary>
    /// The first argument of each step is its line number, 1 because the script is that line alone.
    /// Touch 0 and no touch number must give equal steps, so the "up 10 20 0" row sets no Touch. A
    /// callback without an argument likewise leaves Argument unset.
    /// </summary>
    public static TheoryData<string, InputStep> GoodLines => new()
    {
        { "0 tap 10 20", new InputStep(1, 0, InputVerb.Tap) { Point = new Vector2(10, 20) } },
        { "1.5 down 0.5 -3", new InputStep(1, 1.5, InputVerb.Down) { Point = new Vector2(0.5f, -3) } },
        { "2 MOVE 1e2 7", new InputStep(1, 2, InputVerb.Move) { Point = new Vector2(100, 7) } },
        { "  2.25   up   5 6   ", new InputStep(1, 2.25, InputVerb.Up) { Point = new Vector2(5, 6) } },
        { "2.5 down 10 20 1", new InputStep(1, 2.5, InputVerb.Down) { Point = new Vector2(10, 20), Touch = 1 } },
        { "2.5 move 10 20 9", new InputStep(1, 2.5, InputVerb.Move) { Point = new Vector2(10, 20), Touch = 9 } },
        { "2.5 up 10 20 0", new InputStep(1, 2.5, InputVerb.Up) { Point = new Vector2(10, 20) } },
        { "3 tapobj okidac", new InputStep(1, 3, InputVerb.TapObj) { Name = "okidac" } },
        { "3 downobj \"Main Camera\"", new InputStep(1, 3, InputVerb.DownObj) { Name = "Main Camera" } },
        { "3 upobj Canvas/Panel/PlayButton # the play button", new InputStep(1, 3, InputVerb.UpObj) { Name = "Canvas/Panel/PlayButton" } },
        { "4 click PlayButton", new InputStep(1, 4, InputVerb.Click) { Name = "PlayButton" } },
        { "5 drag Paddle 100 200", new InputStep(1, 5, InputVerb.Drag) { Name = "Paddle", Point = new Vector2(100, 200) } },
        { "6 back", new InputStep(1, 6, InputVerb.Back) },
        { "7 callback _TheGame GivePremissionToCameraFromAS True", new InputStep(1, 7, InputVerb.Callback) { Name = "_TheGame", Method = "GivePremissionToCameraFromAS", Argument = "True" } },
        { "7 callback AdManager Closed", new InputStep(1, 7, InputVerb.Callback) { Name = "AdManager", Method = "Closed" } },
        { "7 callback A M \"two \\\"words\\\"\"", new InputStep(1, 7, InputVerb.Callback) { Name = "A", Method = "M", Argument = "two \"words\"" } },
        { "8 dump", new InputStep(1, 8, InputVerb.Dump) },
        { "9 wait", new InputStep(1, 9, InputVerb.Wait) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void ReadsEachVerbWithItsArguments(string line, InputStep expected) =>
        Assert.Equal(expected, Assert.Single(InputScriptParser.Parse(line)));

    /// <summary>
    /// Each reason is a fragment that the full message must contain. Touch numbers are whole and
    /// run from 0 to 9, so 10, -1 and 1.5 are all refused. "1,5" must fail whatever the machine's
    /// culture, even one that writes decimals with a comma.
    /// </summary>
    [Theory]
    [InlineData("abc tap 1 2", "\"abc\" is not a time")]
    [InlineData("-1 tap 1 2", "\"-1\" is not a time")]
    [InlineData("NaN back", "\"NaN\" is not a time")]
    [InlineData("1", "needs a verb")]
    [InlineData("1 press 1 2", "unknown verb \"press\"")]
    [InlineData("1 tap 1", "tap wants X Y, got 1")]
    [InlineData("1 tap 1 2 3", "tap wants X Y, got 1 2 3")]
    [InlineData("1 tap 1,5 2", "\"1,5\" is not a number")]
    [InlineData("1 down 1 2 10", "down: \"10\" is not a touch number (0 to 9)")]
    [InlineData("1 up 1 2 -1", "up: \"-1\" is not a touch number")]
    [InlineData("1 move 1 2 1.5", "move: \"1.5\" is not a touch number")]
    [InlineData("1 down 1 2 1 1", "down wants X Y [TOUCH], got 1 2 1 1")]
    [InlineData("1 tap left 2", "\"left\" is not a number")]
    [InlineData("1 tapobj", "tapobj wants NAME, got nothing")]
    [InlineData("1 click a b", "click wants NAME, got a b")]
    [InlineData("1 drag Paddle 10", "drag wants NAME X Y")]
    [InlineData("1 back now", "back wants no arguments, got now")]
    [InlineData("1 callback OnlyObject", "callback wants OBJECT METHOD [ARG]")]
    [InlineData("1 callback A B C D", "callback wants OBJECT METHOD [ARG]")]
    [InlineData("1 tapobj \"Main Camera", "not closed")]
    [InlineData("1 tapobj Main\"Camera\"", "a quote must begin an argument")]
    public void ABadLineIsNamedWithItsReason(string line, string reason)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScriptParser.Parse("# warm-up\n\n0.5 wait\n" + line));
        Assert.Equal(4, e.Line);
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void KeepsOrderAndLineNumbersAndRefusesTimeGoingBack()
    {
        var steps = InputScriptParser.Parse("# a session\n0.5 tap 1 1\n\n   # indented comment\n0.5 dump\n2 back\r\n");
        Assert.Equal([(2, 0.5, InputVerb.Tap), (5, 0.5, InputVerb.Dump), (6, 2.0, InputVerb.Back)], steps.Select(s => (s.Line, s.Time, s.Verb)));

        var e = Assert.Throws<InputScriptException>(() => InputScriptParser.Parse("1 back\n2 back\n1.5 back"));
        Assert.Equal(3, e.Line);
        Assert.Contains("before the previous line's 2", e.Reason);
    }

    /// <summary>
    /// The line has a # of each kind: cutting it at the first one would leave the quote open.
    /// </summary>
    [Fact]
    public void AHashInsideQuotesIsPartOfTheName() =>
        Assert.Equal("No #1", Assert.Single(InputScriptParser.Parse("1 tapobj \"No #1\" # comment")).Name);
}
