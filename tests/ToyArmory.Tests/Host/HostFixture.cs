/*
 * Wires a desktop host to test doubles, so that a test can drive it by hand and read back what it
 * copied, logged and sent. The constructor hands the clock, log and clipboard to the host,
 * attaches the recorder and then empties it, so a test sees only the callbacks that its own steps
 * cause. Time has two separate inputs: Wait feeds frame steps to the host, while the clock changes
 * only when a test sets it.
 */
using ToyArmory.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Tests.Host;

/// <summary>A clock that moves only when told.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }
    public DateTime LocalNow { get; set; } = new(2024, 5, 17, 10, 30, 0);
}

public sealed class RecordingCallbacks : IHostCallbacks
{
    public List<(string Object, string Method, string? Argument)> Sent { get; } = [];
    public void SendCallback(string objectName, string method, string? argument) => Sent.Add((objectName, method, argument));
}

public sealed class FakeClipboard(bool available) : IClipboard
{
    public string? Text { get; private set; }
    public bool TrySetText(string text)
    {
        // A refused copy leaves Text as it was, so it is still null if nothing was copied before.
        if (available) Text = text;
        return available;
    }
}

/// <summary>A desktop host on a temporary data folder, attached to a recorder of its callbacks.</summary>
public sealed class HostFixture : IDisposable
{
    public HostFixture(bool noAds = false, bool clipboard = true, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("toyarmory-host-").FullName;
        // Subscribed before the host is built, so that entries written during its construction are
        // kept too.
        Log.Written += Logged.Add;
        Clipboard = new FakeClipboard(clipboard);
        Host = new DesktopHost(new DesktopHostOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Log = Log,
            NoAds = noAds,
            Clipboard = Clipboard,
            Language = "de",
        });
        Host.Attach(Callbacks);
        Callbacks.Sent.Clear();
    }

    public string DataFolder { get; }
    public ManualClock Clock { get; } = new();
    public Log Log { get; } = new();
    public List<LogEntry> Logged { get; } = [];
    public FakeClipboard Clipboard { get; }
    public RecordingCallbacks Callbacks { get; } = new();
    public DesktopHost Host { get; }

    /// <summary>Real time passing in frames of a sixtieth of a second, as the window steps it.</summary>
    public void Wait(double seconds)
    {
        // The small tolerance stops rounding in the sum from adding a frame: half a second is 30
        // steps, even if t ends a hair below 0.5.
        for (var t = 0.0; t < seconds - 1e-9; t += 1.0 / 60) Host.Update(1.0 / 60);
    }

    /// <summary>
    /// The folder is deleted even when the caller passed it in.
    /// </summary>
    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
