using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>Where played sounds go: the speakers on the desktop, a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip. <paramref name="source"/> names the playing object for recorders.</summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void SetPitch(float pitch);
    void Stop();

    /// <summary>The owner is done with this voice and holds it no more: the output may stop it and reuse it for a later
    /// sound, so that steady play allocates nothing. The owner must not touch it afterwards.</summary>
    void Release() { }
}

/// <summary>One sound started by a source, as the headless recorder writes it. <see cref="Volume"/> is what is heard (0 when muted).</summary>
public readonly record struct SoundPlayed(string ObjectName, string ClipName, float Pitch, float Volume, bool Loop, bool OneShot, bool Muted);

/// <summary>
/// Routes the sources' sounds to the output. With no output (or one that fails) sounds play silently:
/// they still last their clip's length, so sources report playing the same way.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioSource> _awaiting = new();
    private readonly List<AudioSource> _waking = new();
    private readonly TimedAudioOutput _silent;
    private float _masterVolume = 1f;
    private bool _outputFailed;

    internal AudioSystem(Engine engine, IAudioOutput? output)
    {
        _engine = engine;
        Output = output;
        _silent = new TimedAudioOutput(() => engine.Clock.Seconds);
    }

    /// <summary>The speakers, or null: silent.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>Scales every source, 0 to 1; applies at once to sounds already playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 1f : MathUtil.Clamp01(value);
            foreach (var s in _sources.ToArray()) s.RefreshVoices();
        }
    }

    /// <summary>Every sound started, for the headless recorder.</summary>
    public event Action<SoundPlayed>? SoundPlayed;

    /// <summary>Starts the sources that play on awake and came to life since the last frame. Called once a frame before the frame ticks.</summary>
    internal void Update()
    {
        if (_awaiting.Count == 0) return;
        // A source that wakes may bring others to life: they wait for the next frame.
        _waking.AddRange(_awaiting);
        _awaiting.Clear();
        foreach (var s in _waking) s.PlayOnAwakeIfDue();
        _waking.Clear();
    }

    internal IAudioVoice Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        SoundPlayed?.Invoke(new SoundPlayed(source.Name, clip.Name, pitch, volume, loop, oneShot, source.Mute));
        var output = Output;
        if (output != null && !_outputFailed)
        {
            try
            {
                return output.Play(clip, volume, pitch, loop, source.Name);
            }
            catch (Exception e)
            {
                // A broken device must not take the game down: say so once and go on silent.
                _outputFailed = true;
                _engine.Log.Error($"audio output failed, sound is off from now on: {e.Message}");
            }
        }
        return _silent.Play(clip, volume, pitch, loop, source.Name);
    }

    internal void Track(AudioSource source) => _sources.Add(source);
    internal void Untrack(AudioSource source)
    {
        _sources.Remove(source);
        _awaiting.Remove(source);
    }

    internal void AwaitFirstFrame(AudioSource source)
    {
        if (!_awaiting.Contains(source)) _awaiting.Add(source);
    }
}
