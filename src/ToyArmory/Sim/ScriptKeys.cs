namespace ToyArmory.Sim;

/// <summary>
/// Key names of the input script's `key` step: SPACE, ENTER, ESCAPE, BACKSPACE, TAB, F1 to F12, UP, DOWN, LEFT,
/// RIGHT, the letters A to Z, ALT, SHIFT, CTRL and ? (the question mark, typed as Shift+/). Several joined by +
/// (ALT+ENTER) go down together, in that order.
/// </summary>
public static class ScriptKeys
{
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(
        [
            "SPACE", "ENTER", "ESCAPE", "BACKSPACE", "TAB", "UP", "DOWN", "LEFT", "RIGHT", "ALT", "SHIFT", "CTRL", "?",
            .. Enumerable.Range(1, 12).Select(i => $"F{i}"),
            .. Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()),
        ]);

    /// <summary>The keys of a chord such as ALT+ENTER, upper case; null when one of them is not a key name.</summary>
    public static IReadOnlyList<string>? Chord(string text)
    {
        var keys = text.ToUpperInvariant().Split('+');
        return keys.All(Names.Contains) ? keys : null;
    }
}
