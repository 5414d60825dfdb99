/*
 * Starts the built assembly through the dotnet host, collects both output streams and returns them
 * with the exit code, or throws once the timeout has passed.
 */
using System.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>Runs the built `toyarmory` in its own process, as a player's shell would.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "toyarmory.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(app);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // The child inherits this process's variables; these entries add to them or replace them.
        foreach (var (key, value) in environment) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        // Both reads start before the wait, since a child blocked on a full pipe would not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Killing the tree closes the pipe ends its processes hold, which lets errors.Result
            // below complete.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"toyarmory did not exit within {timeout}: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
