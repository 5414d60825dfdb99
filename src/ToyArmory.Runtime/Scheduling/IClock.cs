namespace ToyArmory.Runtime;

/// <summary>The outside clock: real on the desktop, moved by hand in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start, never going back.</summary>
    double Seconds { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }
}
