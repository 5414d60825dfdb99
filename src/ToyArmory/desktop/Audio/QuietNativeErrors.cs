using System.Runtime.InteropServices;

namespace ToyArmory.Desktop;

/// <summary>
/// Runs a step with the process's native error stream pointed at /dev/null. Opening the sound device through
/// OpenAL on a machine without one makes ALSA print a page of its own errors straight to the stream; the game
/// says the one thing that matters itself ("no audio device ..."). Only on Linux; elsewhere the step just runs.
/// </summary>
internal static class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static T Run<T>(Func<T> step)
    {
        if (!OperatingSystem.IsLinux()) return step();
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var sink = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            if (saved >= 0) _ = Close(saved);
            return step();
        }
        // Best effort: a redirect that fails only leaves ALSA's text on the stream.
        _ = Dup2(sink, StandardError);
        _ = Close(sink);
        try
        {
            return step();
        }
        finally
        {
            _ = Dup2(saved, StandardError);
            _ = Close(saved);
        }
    }

    // The system's libc, never a file of that name next to the program.
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int target);

    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open(string path, int flags);

    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
