using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>
/// An output that plays nothing but keeps each voice alive for its clip's length at its pitch on a clock of
/// its own, so that "is it still playing" answers as with real speakers. Released voices are reused.
/// </summary>
public sealed class TimedAudioOutput : IAudioOutput
{
    private readonly Func<double> _clock;
    private readonly Stack<TimedVoice> _free = new();

    public TimedAudioOutput(Func<double> clock) => _clock = clock;

    public double Now => _clock();

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        if (_free.TryPop(out var voice))
        {
            voice.Restart(clip, volume, pitch, loop, source);
            return voice;
        }
        return new TimedVoice(clip, volume, pitch, loop, source, _clock, _free);
    }
}

/// <summary>A sound on a <see cref="TimedAudioOutput"/>: where it is in its clip follows the clock and the pitch.</summary>
public sealed class TimedVoice : IAudioVoice
{
    // Pitches of 0 or below would never end; the speakers treat them as the slowest playback.
    private const float MinPitch = 0.01f;
    private readonly Func<double> _clock;
    private readonly Stack<TimedVoice>? _pool;
    private double _position;
    private double _since;
    private bool _released;

    public TimedVoice(AudioClip clip, float volume, float pitch, bool loop, string source, Func<double> clock)
        : this(clip, volume, pitch, loop, source, clock, null)
    {
    }

    internal TimedVoice(AudioClip clip, float volume, float pitch, bool loop, string source, Func<double> clock, Stack<TimedVoice>? pool)
    {
        _clock = clock;
        _pool = pool;
        Restart(clip, volume, pitch, loop, source);
    }

    public AudioClip Clip { get; private set; } = null!;
    public string Source { get; private set; } = "";
    public bool Loop { get; private set; }
    public double StartedAt { get; private set; }
    public float StartVolume { get; private set; }
    public float StartPitch { get; private set; }
    public float Volume { get; private set; }
    public float Pitch { get; private set; }
    public bool Stopped { get; private set; }

    /// <summary>Seconds of the clip played so far (not wrapped for a loop).</summary>
    public double Position => _position + (_clock() - _since) * Math.Max(Pitch, MinPitch);

    public bool IsPlaying => !Stopped && (Loop || Position < Clip.Length);

    public void SetVolume(float volume) => Volume = volume;

    public void SetPitch(float pitch)
    {
        _position = Position;
        _since = _clock();
        Pitch = pitch;
    }

    public void Stop() => Stopped = true;

    /// <summary>Back to its output's pool, stopped; a voice made on its own (a recorder's) stays as it is.</summary>
    public void Release()
    {
        if (_pool == null || _released) return;
        Stopped = true;
        _released = true;
        _pool.Push(this);
    }

    internal void Restart(AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        StartPitch = pitch;
        StartVolume = volume;
        Loop = loop;
        Source = source;
        Stopped = false;
        _released = false;
        _position = 0;
        _since = _clock();
        StartedAt = _since;
    }
}
