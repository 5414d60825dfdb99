using System.Collections.Concurrent;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// Every sound of the game by name, synthesised on first use and shared for the run. Each clip leaves the
/// bank mastered: loudness matched, peaks at most -1 dBFS, and one-shot clips faded to zero at both ends.
/// Loops (the music and the ski run) are not faded: they join end to start instead.
/// </summary>
public static class SoundBank
{
    public const double CeilingDb = -1.05;

    /// <summary>Below this the bank takes every clip's content away: it is a DC offset or rumble no speaker plays.</summary>
    public const double DcCutoffHz = 20;

    /// <summary>Target loudness of a kind of sound (dBFS RMS over the active part).</summary>
    public static double LoudnessDb(SoundKind kind) => kind switch
    {
        SoundKind.Impact => -12,
        SoundKind.Mechanic => -18,
        SoundKind.Interface => -24,
        _ => -20,
    };

    private static readonly Dictionary<string, SoundRecipe> Recipes = new();
    private static readonly List<string> RegisteredNames = [];
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    public static IReadOnlyList<string> Names => RegisteredNames;

    /// <summary>Adds the game's sounds, once, as the game starts; the kit synthesises them but knows none itself.</summary>
    public static void Register(IEnumerable<SoundRecipe> recipes)
    {
        lock (Recipes)
            foreach (var recipe in recipes)
            {
                Recipes.Add(recipe.Name, recipe);
                RegisteredNames.Add(recipe.Name);
            }
    }

    public static bool IsLoop(string name) => Recipes.TryGetValue(name, out var recipe) && recipe.IsLoop;

    /// <summary>The kind a sound is levelled as.</summary>
    public static SoundKind KindOf(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe.Level : throw new KeyNotFoundException($"no sound named \"{name}\"");

    public static bool Contains(string name) => Recipes.ContainsKey(name);

    public static AudioClip Get(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sound named \"{name}\"");
        return Clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(name, recipe), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Synthesises the whole bank in parallel (start-up), longest first so no core idles at the end.</summary>
    public static void SynthesiseAll() =>
        Parallel.ForEach(Partitioner.Create(Names.OrderByDescending(IsLoop), EnumerablePartitionerOptions.NoBuffering), name => Get(name));

    /// <summary>Makes a clip afresh, bypassing the cache.</summary>
    internal static AudioClip Synthesise(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? Make(name, recipe) : throw new KeyNotFoundException($"no sound named \"{name}\"");

    private static AudioClip Make(string name, SoundRecipe recipe)
    {
        var sound = recipe.Make();
        var loudness = LoudnessDb(recipe.Level);
        // The high-pass runs round the seam on a loop, so the loop still joins end to start.
        var filter = Biquad.HighPass(DcCutoffHz);
        sound = recipe.IsLoop ? sound.FilterLooped(filter) : sound.Filter(filter);
        if (recipe.IsLoop)
            return Levels.Master(sound, loudness, CeilingDb).ToClip(name);
        return Levels.Master(sound, loudness, CeilingDb).Fade().ToClip(name);
    }
}
