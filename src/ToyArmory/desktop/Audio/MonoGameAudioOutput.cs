using Microsoft.Xna.Framework.Audio;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>
/// Plays the runtime's clips through MonoGame. Each clip becomes a SoundEffect once (and once per rate that
/// MonoGame's pitch cannot reach). Without an audio device the game runs silent and says so once.
/// </summary>
public sealed class MonoGameAudioOutput(Log log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(AudioClip Clip, float Rate), SoundEffect> _copies = [];
    private readonly List<MonoGameVoice> _voices = [];

    public bool Silent { get; private set; }

    /// <summary>Opens the sound device now, with the native library's own error chatter kept off the console;
    /// without a device the output turns silent and says so once.</summary>
    public void OpenDevice()
    {
        if (Silent) return;
        try
        {
            QuietNativeErrors.Run(() =>
            {
                using var probe = new SoundEffect(new byte[2], 44100, AudioChannels.Mono);
                return probe.Duration;
            });
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            GoSilent(e);
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        if (Silent || clip.FrameCount == 0) return SilentVoice.Instance;
        try
        {
            var fits = PitchMapping.FitsInstancePitch(pitch);
            var baseRate = fits ? 1f : PitchMapping.CopyRate(pitch);
            var effect = fits ? Effect(clip) : Copy(clip, baseRate);
            var instance = effect.CreateInstance();
            var voice = new MonoGameVoice(instance, baseRate);
            instance.IsLooped = loop;
            voice.SetVolume(volume);
            voice.SetPitch(pitch);
            instance.Play();
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once is no missing device: only this one is dropped.
            return SilentVoice.Instance;
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            GoSilent(e);
            return SilentVoice.Instance;
        }
    }

    /// <summary>Frees the voices that finished. Called once a frame; allocates nothing.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying) continue;
            _voices[i].Dispose();
            _voices.RemoveAt(i);
        }
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (!_effects.TryGetValue(clip, out var effect))
            _effects[clip] = effect = Create(clip, 1f);
        return effect;
    }

    private SoundEffect Copy(AudioClip clip, float rate)
    {
        if (!_copies.TryGetValue((clip, rate), out var effect))
            _copies[(clip, rate)] = effect = Create(clip, rate);
        return effect;
    }

    private static SoundEffect Create(AudioClip clip, float rate) => new(
        ClipResampler.ToPcm16(clip.Samples, clip.Channels, rate), clip.SampleRate,
        clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);

    private static bool IsMissingDevice(Exception e) => e is NoAudioHardwareException or DllNotFoundException
        or TypeInitializationException || e.InnerException is NoAudioHardwareException or DllNotFoundException;

    private void GoSilent(Exception e)
    {
        Silent = true;
        // MonoGame's message points at the console output, which the device probe keeps quiet.
        log.Warning($"no audio device, the game runs silent ({e.GetType().Name})");
    }

    public void Dispose()
    {
        foreach (var voice in _voices) voice.Dispose();
        _voices.Clear();
        foreach (var effect in _effects.Values) effect.Dispose();
        foreach (var effect in _copies.Values) effect.Dispose();
        _effects.Clear();
        _copies.Clear();
    }
}

/// <summary>One playing SoundEffectInstance; pitch is given as a rate and set relative to the rate its effect was made at.</summary>
internal sealed class MonoGameVoice(SoundEffectInstance instance, float baseRate) : IAudioVoice, IDisposable
{
    private bool _disposed;

    public bool IsPlaying => !_disposed && instance.State == SoundState.Playing;

    public void SetVolume(float volume)
    {
        if (!_disposed) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(float pitch)
    {
        // A later change beyond the octave around the effect's own rate is held at the octave's edge.
        if (!_disposed) instance.Pitch = Math.Clamp(PitchMapping.ToOctaves(pitch / baseRate), -1f, 1f);
    }

    public void Stop()
    {
        if (!_disposed) instance.Stop();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        instance.Dispose();
    }
}

/// <summary>The voice of a sound that cannot be heard: stops at once.</summary>
public sealed class SilentVoice : IAudioVoice
{
    public static readonly SilentVoice Instance = new();
    public bool IsPlaying => false;
    public void SetVolume(float volume) { }
    public void SetPitch(float pitch) { }
    public void Stop() { }
}
