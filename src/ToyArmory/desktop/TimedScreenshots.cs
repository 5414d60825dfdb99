using System.Globalization;

namespace ToyArmory.Desktop;

/// <summary>
/// Screenshots asked for at run times: each is taken in the first frame drawn at or after its time and saved
/// beside the run's screenshot as FILE-&lt;t&gt;.png.
/// </summary>
public sealed class TimedScreenshots
{
    private readonly string _screenshot;
    private readonly double[] _times;
    private int _next;

    public TimedScreenshots(string screenshot, IEnumerable<double> times)
    {
        _screenshot = screenshot;
        _times = times.Distinct().Order().ToArray();
    }

    /// <summary>Times not reached yet.</summary>
    public IEnumerable<double> Pending => _times.Skip(_next);

    /// <summary>Paths of the shots due by <paramref name="runTime"/>; several when frames were skipped past them.</summary>
    public IEnumerable<string> Due(double runTime)
    {
        while (_next < _times.Length && _times[_next] <= runTime + 1e-9)
            yield return PathFor(_screenshot, _times[_next++]);
    }

    /// <summary>"shots/menu.png" at 2.5 is "shots/menu-2.5.png".</summary>
    public static string PathFor(string screenshot, double time)
    {
        var extension = Path.GetExtension(screenshot);
        var stem = extension.Length == 0 ? screenshot : screenshot[..^extension.Length];
        return $"{stem}-{time.ToString("0.######", CultureInfo.InvariantCulture)}{(extension.Length == 0 ? ".png" : extension)}";
    }
}
