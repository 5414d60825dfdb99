namespace ToyArmory.Runtime.Headless;

/// <summary>A clock moved by hand: seconds advance only when told, and the local date can be moved
/// (the next day, a month later) to test date-driven rules.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _start;

    /// <summary>The local date and time a clock starts at when none is given: a fixed day, so date-driven
    /// rules (the banners' day of the month) give the same result on every run.</summary>
    public static readonly DateTime DefaultLocalStart = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Local);

    public ManualClock(DateTime? localStart = null) => _start = localStart ?? DefaultLocalStart;

    public double Seconds { get; private set; }

    public DateTime LocalNow => _start.AddSeconds(Seconds);

    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "the clock never goes back");
        Seconds += seconds;
    }

    /// <summary>Moves the local date and time (either way) without touching <see cref="Seconds"/>.</summary>
    public void SetLocalDate(DateTime localNow) => _start = localNow.AddSeconds(-Seconds);

    public void AdvanceDays(int days) => _start = _start.AddDays(days);

    public void AdvanceMonths(int months) => _start = _start.AddMonths(months);
}
