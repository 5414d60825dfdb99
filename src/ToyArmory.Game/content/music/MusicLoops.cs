namespace ToyArmory.Game.Content;

/// <summary>A music loop of the game: its clip name in the sound bank and the style it is composed in.</summary>
public sealed record MusicLoop(string Name, LoopStyle Style);

/// <summary>
/// The music of the game, each loop eight bars: the menu loop, and one loop per mini-game, which each game states
/// in its own definition and the game registers here as its assembly loads.
/// </summary>
public static class MusicLoops
{
    // Chord progressions the loops share, one scale degree per bar.
    public static readonly int[] Pop = [0, 4, 5, 3, 0, 4, 5, 3];
    public static readonly int[] Sunny = [0, 3, 4, 0, 5, 3, 4, 4];
    public static readonly int[] Minor = [0, 5, 2, 6, 0, 5, 3, 4];
    public static readonly int[] Drive = [0, 5, 3, 6, 0, 5, 3, 4];

    public static readonly MusicLoop Menu = new("music_menu", new(104, 60, LoopStyle.Major, Pop, LeadVoice.Pluck, DrumKit.Soft, true, 1001));

    private static readonly Dictionary<string, LoopStyle> Registered = new() { [Menu.Name] = Menu.Style };

    /// <summary>Every loop by its clip name: the menu's and the registered ones.</summary>
    public static IReadOnlyDictionary<string, LoopStyle> Styles => Registered;

    /// <summary>Adds loops; a name given twice is an error, so two games never share a clip by accident.</summary>
    public static void Register(IEnumerable<MusicLoop> loops)
    {
        foreach (var loop in loops) Registered.Add(loop.Name, loop.Style);
    }

    /// <summary>
    /// Nothing is composed here; the work runs when a returned function is called, and again on
    /// each further call.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Recipes() =>
        Styles.Select(s => new KeyValuePair<string, Func<SoundBuffer>>(s.Key, () => LoopComposer.Compose(s.Value)));
}
