using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>
/// A test output that remembers every sound started, in order. Voices last their clip's length at their
/// pitch on the given clock, or on a time of the recorder's own moved by <see cref="Advance"/>.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<TimedVoice> _played = new();
    private readonly Func<double>? _clock;
    private double _ownTime;

    public RecordingAudioOutput(Func<double>? clock = null) => _clock = clock;

    public double Now => _clock?.Invoke() ?? _ownTime;

    /// <summary>Every sound started, first to last.</summary>
    public IReadOnlyList<TimedVoice> Played => _played;

    /// <summary>The sounds that are playing now.</summary>
    public IEnumerable<TimedVoice> Playing => _played.Where(v => v.IsPlaying);

    /// <summary>Moves the recorder's own time (when it was made without a clock).</summary>
    public void Advance(double seconds)
    {
        if (_clock != null) throw new InvalidOperationException("this recorder follows the clock it was given");
        _ownTime += seconds;
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        var voice = new TimedVoice(clip, volume, pitch, loop, source, () => Now);
        _played.Add(voice);
        return voice;
    }

    public void Clear() => _played.Clear();
}
