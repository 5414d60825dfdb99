namespace ToyArmory.Soak;

/// <summary>How long and where `toyarmory soak` plays.</summary>
public sealed record SoakOptions
{
    public const double DefaultMinutes = 30;

    /// <summary>Minutes of game time for each scene.</summary>
    public double Minutes { get; init; } = DefaultMinutes;
    public int Seed { get; init; } = 1;
    /// <summary>Scene numbers to play; empty plays every registered one.</summary>
    public IReadOnlySet<int> Scenes { get; init; } = new HashSet<int>();
    public bool Sim { get; init; } = true;
    public bool Window { get; init; }
    /// <summary>Window size of the window soak.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (960, 540);
}
