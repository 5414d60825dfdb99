namespace ToyArmory.Soak;

/// <summary>
/// Memory samples over a run and their growth: the start is the median of the samples after the warm-up
/// (from the first tenth to the fifth of the run), the end the median of the last tenth.
/// </summary>
public sealed class MemoryTrend
{
    private readonly List<(double Time, long Bytes)> _samples = [];

    public void Add(double time, long bytes) => _samples.Add((time, bytes));

    public int Count => _samples.Count;

    public long Start => Median(Window(0.10, 0.20));

    public long End => Median(Window(0.90, 1.01));

    public long Peak => _samples.Count == 0 ? 0 : _samples.Max(s => s.Bytes);

    /// <summary>End over start, minus one: 0.05 is 5 % more at the end.</summary>
    public double Growth => Start == 0 ? 0 : (double)End / Start - 1;

    private List<long> Window(double from, double to)
    {
        if (_samples.Count == 0) return [];
        var last = _samples[^1].Time;
        var chosen = _samples.Where(s => s.Time >= from * last && s.Time < to * last).Select(s => s.Bytes).ToList();
        return chosen.Count > 0 ? chosen : [_samples[from < 0.5 ? Math.Min(1, _samples.Count - 1) : ^1].Bytes];
    }

    private static long Median(List<long> values)
    {
        if (values.Count == 0) return 0;
        values.Sort();
        return values[values.Count / 2];
    }
}
