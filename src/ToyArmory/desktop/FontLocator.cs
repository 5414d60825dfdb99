/*
 * Walks an ordered list of font paths and returns the first that exists, or throws an exception
 * whose message lists the paths tried.
 */
namespace ToyArmory.Desktop;

/// <summary>Finds a TrueType sans font installed on the system; the game ships none.</summary>
public static class FontLocator
{
    /// <summary>
    /// The order is the preference, since the search stops at the first hit. Paths of another
    /// system are passed over because they do not exist here.
    /// </summary>
    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Geneva.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    /// <summary>The first candidate that exists; throws naming every path tried when none does.</summary>
    public static string Find() => Find(Candidates, File.Exists);

    /// <summary>
    /// The existence test is passed in, so the search itself does not touch the disk; the overload
    /// above supplies File.Exists.
    /// </summary>
    public static string Find(IReadOnlyList<string> candidates, Func<string, bool> exists)
    {
        foreach (var path in candidates)
            if (exists(path)) return path;
        // An empty list also ends here, with no paths under the message's heading.
        throw new FontNotFoundException(candidates);
    }
}

public sealed class FontNotFoundException(IReadOnlyList<string> tried) : Exception(
    "No TrueType font found for the game's text. Install DejaVu Sans (Debian: apt-get install fonts-dejavu-core). Paths tried:"
    + Environment.NewLine + string.Join(Environment.NewLine, tried.Select(p => "  " + p)))
{
    /// <summary>
    /// Holds the caller's list itself, not a copy.
    /// </summary>
    public IReadOnlyList<string> Tried { get; } = tried;
}
