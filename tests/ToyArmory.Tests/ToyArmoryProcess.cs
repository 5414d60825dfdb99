using System.Diagnostics;

namespace ToyArmory.Tests;

/// <summary>The built `toyarmory` in its own process, as a user's shell runs it.</summary>
public static class ToyArmoryProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Starts the program with its output and errors redirected; the caller reads and stops it.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "toyarmory.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>Runs the program to its end; one that outlives <paramref name="timeout"/> is killed and reported.</summary>
    public static Result Run(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Start(args, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"toyarmory {string.Join(' ', args)} did not exit within {timeout}: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
