namespace ToyArmory.Host;

/// <summary>The last few host calls, newest first, for the frame-time overlay.</summary>
public sealed class HostCallLog(int capacity = 6)
{
    private readonly string[] _entries = new string[capacity];
    private int _next;

    public int Count { get; private set; }
    /// <summary>Bumped on every call so a reader can tell when to redraw its text.</summary>
    public int Version { get; private set; }

    public void Add(string method, string? argument)
    {
        _entries[_next] = argument is null ? method : $"{method}(\"{argument}\")";
        _next = (_next + 1) % _entries.Length;
        Count = Math.Min(Count + 1, _entries.Length);
        Version++;
    }

    /// <summary>0 is the newest.</summary>
    public string this[int age] => _entries[((_next - 1 - age) % _entries.Length + _entries.Length) % _entries.Length];
}
