using System.Diagnostics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>The real clock: monotonic seconds since start, and the local date.</summary>
public sealed class DesktopClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime LocalNow => DateTime.Now;
}
