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
}

public sealed class AudioSystem
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine, IAudioOutput? output)
    {
        _engine = engine;
        Output = output;
    }

    public IAudioOutput? Output { get; }
}
