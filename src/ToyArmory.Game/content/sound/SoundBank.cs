using ToyArmory.Game;
using System.Collections.Concurrent;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>
/// Every sound of the game by name, synthesised on first use and shared for the run. Each clip leaves the
/// bank mastered: loudness matched, peaks at most -1 dBFS, and one-shot clips faded to zero at both ends.
/// Loops (the music and the ski run) are not faded: they join end to start instead.
/// </summary>
public static class SoundBank
{
    /// <summary>Target loudness of one-shot sounds and of loops (dBFS RMS over the active part).</summary>
    public const double EffectLoudnessDb = -15, LoopLoudnessDb = -18;
    public const double CeilingDb = -1.05;

    private static readonly Dictionary<string, Func<SoundBuffer>> recipes = GameContent.SoundRecipes().ToDictionary(r => r.Name, r => r.Make);

    private static readonly HashSet<string> loops = GameContent.SoundRecipes().Where(r => r.IsLoop).Select(r => r.Name).ToHashSet();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    public static IReadOnlyList<string> Names { get; } = recipes.Keys.ToList();

    public static bool IsLoop(string name) => loops.Contains(name);

    public static bool Contains(string name) => recipes.ContainsKey(name);

    public static AudioClip Get(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sound named \"{name}\"");
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(name, recipe), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Synthesises the whole bank in parallel (start-up), longest first so no core idles at the end.</summary>
    public static void SynthesiseAll() =>
        Parallel.ForEach(Partitioner.Create(Names.OrderByDescending(IsLoop), EnumerablePartitionerOptions.NoBuffering), name => Get(name));

    /// <summary>Makes a clip afresh, bypassing the cache.</summary>
    internal static AudioClip Synthesise(string name) =>
        recipes.TryGetValue(name, out var recipe) ? Make(name, recipe) : throw new KeyNotFoundException($"no sound named \"{name}\"");

    private static AudioClip Make(string name, Func<SoundBuffer> recipe)
    {
        var sound = recipe();
        if (IsLoop(name))
            return Levels.Master(sound, LoopLoudnessDb, CeilingDb).ToClip(name);
        return Levels.Master(sound, EffectLoudnessDb, CeilingDb).Fade().ToClip(name);
    }
}
