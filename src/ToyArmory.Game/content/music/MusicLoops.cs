/*
 * Defines the parameters of every music loop and offers each one as a named recipe. Styles pairs a
 * clip name with a LoopStyle built from the shared chord progressions, and Recipes wraps each
 * style in a function that calls LoopComposer. Progressions hold zero-based scale degrees, one per
 * bar, so their eight entries and the tempo fix a loop's length: at 120 bpm, 8 * 4 * 60 / 120 = 16
 * seconds.
 */
namespace ToyArmory.Game.Content;

/// <summary>The music of the game: a menu loop and one loop per mini-game, each eight bars.</summary>
public static class MusicLoops
{
    private static readonly int[] Pop = [0, 4, 5, 3, 0, 4, 5, 3];
    private static readonly int[] Sunny = [0, 3, 4, 0, 5, 3, 4, 4];
    /// <summary>
    /// A chord progression, not the scale LoopStyle.Minor; music_stack passes both.
    /// </summary>
    private static readonly int[] Minor = [0, 5, 2, 6, 0, 5, 3, 4];
    private static readonly int[] Drive = [0, 5, 3, 6, 0, 5, 3, 4];

    /// <summary>
    /// Must stay below the progressions: static fields initialise in textual order, so above them
    /// it would store null arrays. A repeated key silently replaces the earlier entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LoopStyle> Styles = new Dictionary<string, LoopStyle>
    {
        ["music_menu"] = new(104, 60, LoopStyle.Major, Pop, LeadVoice.Pluck, DrumKit.Soft, true, 1001),
        ["music_stick_bridge"] = new(96, 65, LoopStyle.Major, Sunny, LeadVoice.Pluck, DrumKit.Hats, true, 1002),
        ["music_stack"] = new(110, 57, LoopStyle.Minor, Minor, LeadVoice.Sine, DrumKit.Soft, true, 1003),
        ["music_space_shooter"] = new(120, 52, LoopStyle.Minor, Drive, LeadVoice.SoftSquare, DrumKit.Full, true, 1004),
        ["music_pong"] = new(118, 55, LoopStyle.Major, Pop, LeadVoice.SoftSquare, DrumKit.Full, false, 1005),
        ["music_ball_shoot"] = new(108, 62, LoopStyle.Major, Sunny, LeadVoice.Pluck, DrumKit.Soft, true, 1006),
        ["music_chilly_ski"] = new(100, 58, LoopStyle.Major, Pop, LeadVoice.Sine, DrumKit.Hats, true, 1007),
        ["music_cube_escape"] = new(124, 50, LoopStyle.Minor, Drive, LeadVoice.MellowSaw, DrumKit.Full, true, 1008),
        ["music_snake"] = new(112, 48, LoopStyle.Minor, Minor, LeadVoice.SoftSquare, DrumKit.Soft, false, 1009),
        ["music_drop_the_ball"] = new(100, 63, LoopStyle.Major, Sunny, LeadVoice.Pluck, DrumKit.Hats, true, 1010),
        ["music_football"] = new(116, 57, LoopStyle.Major, Pop, LeadVoice.Triangle, DrumKit.Full, false, 1011),
        ["music_ball_jump"] = new(120, 53, LoopStyle.Major, Sunny, LeadVoice.Triangle, DrumKit.Soft, true, 1012),
    };

    /// <summary>
    /// Nothing is composed here; the work runs when a returned function is called, and again on
    /// each further call.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Recipes() =>
        Styles.Select(s => new KeyValuePair<string, Func<SoundBuffer>>(s.Key, () => LoopComposer.Compose(s.Value)));
}
