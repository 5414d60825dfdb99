using System.Globalization;

namespace ToyArmory.Soak;

/// <summary>What one scene's soak found.</summary>
public sealed class SoakResult(string scene)
{
    /// <summary>Memory may end at most this much above where it started after the warm-up.</summary>
    public const double MaxGrowth = 0.10;

    public string Scene { get; } = scene;
    public long Frames { get; set; }
    public double Seconds { get; set; }
    public List<string> ScriptErrors { get; } = [];
    /// <summary>Errors the game logged that were no script exception (a scene that cannot load...): reported, not failing.</summary>
    public List<string> OtherErrors { get; } = [];
    /// <summary>Scenes the random play reached, by name.</summary>
    public SortedSet<string> ScenesVisited { get; } = new(StringComparer.Ordinal);
    /// <summary>Managed heap after a full collection.</summary>
    public MemoryTrend? Managed { get; init; }
    /// <summary>Textures on the GPU after a tenth of the run and at its end (window only).</summary>
    public List<int> Textures { get; } = [];
    /// <summary>The process's resident memory.</summary>
    public MemoryTrend Resident { get; } = new();
    public double SlowestFrameMs { get; set; }
    public double SlowestFrameAt { get; set; }
    /// <summary>Something that ended the run before its time (a crash, a hang); null when it ran through.</summary>
    public string? Failure { get; set; }

    public bool Clean => Failure == null && ScriptErrors.Count == 0
        && (Managed == null || Managed.Growth <= MaxGrowth) && Resident.Growth <= MaxGrowth;

    public string Describe()
    {
        var text = Invariant($"{Scene}: {Frames} frames ({Seconds / 60:0.#} min), {ScriptErrors.Count} script errors, {OtherErrors.Count} other logged errors");
        if (Managed != null) text += Invariant($", managed {MiB(Managed.Start)} -> {MiB(Managed.End)} MiB ({Managed.Growth:+0.0%;-0.0%})");
        if (Textures.Count == 2) text += Invariant($", GPU textures {Textures[0]} -> {Textures[1]}");
        text += Invariant($", resident {MiB(Resident.Start)} -> {MiB(Resident.End)} MiB ({Resident.Growth:+0.0%;-0.0%}, peak {MiB(Resident.Peak)})");
        text += Invariant($", slowest frame {SlowestFrameMs:0.0} ms at {SlowestFrameAt:0.0} s");
        text += $", scenes reached: {string.Join(' ', ScenesVisited)}";
        if (Failure != null) text += "; " + Failure;
        return text + (Clean ? "" : "  <- NOT CLEAN");
    }

    private static string MiB(long bytes) => (bytes / (1024.0 * 1024)).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
