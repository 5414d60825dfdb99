/*
 * Checks the command line from outside: each test starts the program through ToyArmoryProcess.Run
 * with a 30 second limit and judges it by exit code, output and error text. No state passes
 * between runs, so the tests may run in any order.
 */
namespace ToyArmory.Tests.Cli;

/// <summary>What a new user types first: the version, and the help of every command.</summary>
public sealed class HelpAndVersionTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void Version_prints_one_line_and_exits_0()
    {
        var result = ToyArmoryProcess.Run(["--version"], Timeout);
        Assert.Equal(0, result.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so Single counts real
        // lines. With "\r\n" endings the line keeps its '\r', which is why it is trimmed before
        // the comparison with about.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^\d+\.\d+\.\d+", line);
        Assert.Equal("", result.Errors);

        // One version string everywhere: `about` says the same.
        var about = ToyArmoryProcess.Run(["about"], Timeout);
        Assert.Equal(0, about.ExitCode);
        Assert.Equal($"toyarmory {line.Trim()}", about.Output.Trim());
    }

    [Theory]
    [InlineData("play", "--screenshot")]
    [InlineData("sim", "--scene")]
    [InlineData("gallery", "--out")]
    [InlineData("sounds", "--out")]
    [InlineData("serve-banners", "--export")]
    [InlineData("icon", "--out")]
    [InlineData("about", "Usage")]
    public void Every_command_answers_help_with_its_options(string command, string option)
    {
        var result = ToyArmoryProcess.Run([command, "--help"], Timeout);
        // The message carries the error text, which a plain comparison of exit codes would lose.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains($"toyarmory {command}", result.Output);
        Assert.Contains(option, result.Output);
    }

    [Fact]
    public void The_top_level_help_lists_every_command()
    {
        var result = ToyArmoryProcess.Run(["--help"], Timeout);
        Assert.Equal(0, result.ExitCode);
        foreach (var command in new[] { "play", "sim", "gallery", "sounds", "serve-banners", "icon" })
            Assert.Contains(command, result.Output);
    }
}
