namespace ToyArmory.Runtime;

/// <summary>
/// An output that plays nothing but keeps each voice alive for its clip's length at its pitch on a clock of
/// its own, so that "is it still playing" answers as with real speakers.
/// </summary>
public sealed class TimedAudioOutput : IAudioOutput
{
    private readonly Func<double> _clock;

    public TimedAudioOutput(Func<double> clock) => _clock = clock;

    public double Now => _clock();

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source) =>
        new TimedVoice(clip, volume, pitch, loop, source, _clock);
}

/// <summary>A sound on a <see cref="TimedAudioOutput"/>: where it is in its clip follows the clock and the pitch.</summary>
public sealed class TimedVoice : IAudioVoice
{
    // Pitches of 0 or below would never end; the speakers treat them as the slowest playback.
    private const float MinPitch = 0.01f;
    private readonly Func<double> _clock;
    private double _position;
    private double _since;

    public TimedVoice(AudioClip clip, float volume, float pitch, bool loop, string source, Func<double> clock)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        StartPitch = pitch;
        StartVolume = volume;
        Loop = loop;
        Source = source;
        _clock = clock;
        _since = clock();
        StartedAt = _since;
    }

    public AudioClip Clip { get; }
    public string Source { get; }
    public bool Loop { get; }
    public double StartedAt { get; }
    public float StartVolume { get; }
    public float StartPitch { get; }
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
}
