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
            if (saved >= 0) Close(saved);
            return step();
        }
        Dup2(sink, StandardError);
        Close(sink);
        try
        {
            return step();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int target);

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
