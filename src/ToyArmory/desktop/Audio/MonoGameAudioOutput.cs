using Microsoft.Xna.Framework.Audio;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Desktop;

/// <summary>
/// Plays the runtime's clips through MonoGame. Each clip becomes a SoundEffect once (and once per rate that
/// MonoGame's pitch cannot reach). Sound instances and voices are pooled, so steady play allocates nothing.
/// Without an audio device the game runs silent and says so once.
/// </summary>
public sealed class MonoGameAudioOutput(Log log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(AudioClip Clip, float Rate), SoundEffect> _copies = [];
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idle = new(ReferenceEqualityComparer.Instance);
    private readonly List<MonoGameVoice> _voices = [];
    private readonly Stack<MonoGameVoice> _freeVoices = new();

    public bool Silent { get; private set; }

    /// <summary>Held by <see cref="Pause"/>: sounds wait where they are, and new ones start held.</summary>
    public bool Paused { get; private set; }

    /// <summary>Voices holding a sound instance now (playing, or finished since the last <see cref="Update"/>).</summary>
    public int ActiveVoices => _voices.Count;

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
        SoundEffectInstance? instance = null;
        MonoGameVoice? voice = null;
        try
        {
            var fits = PitchMapping.FitsInstancePitch(pitch);
            var baseRate = fits ? 1f : PitchMapping.CopyRate(pitch);
            var effect = fits ? Effect(clip) : Copy(clip, baseRate);
            instance = Idle(effect).TryPop(out var reused) ? reused : effect.CreateInstance();
            instance.IsLooped = loop;
            voice = _freeVoices.TryPop(out var free) ? free : new MonoGameVoice(this);
            voice.Attach(effect, instance, baseRate);
            voice.SetVolume(volume);
            voice.SetPitch(pitch);
            instance.Play();
            if (Paused) voice.Hold();
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once is no missing device: only this one is dropped.
            instance?.Dispose();
            if (voice != null)
            {
                voice.Detach();
                _freeVoices.Push(voice);
            }
            return SilentVoice.Instance;
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            GoSilent(e);
            return SilentVoice.Instance;
        }
    }

    /// <summary>Holds every sound where it is (the window went to the background); <see cref="Resume"/> plays them on
    /// from there. Sounds stopped or given back meanwhile stay stopped.</summary>
    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        foreach (var voice in _voices) voice.Hold();
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        foreach (var voice in _voices) voice.Unhold();
    }

    /// <summary>Gives the instances of finished sounds back to their pools. Called once a frame; allocates nothing.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsPlaying) continue;
            _voices.RemoveAt(i);
            Park(voice);
        }
    }

    internal void Release(MonoGameVoice voice)
    {
        var at = _voices.IndexOf(voice);
        if (at >= 0)
        {
            _voices.RemoveAt(at);
            Park(voice);
        }
        _freeVoices.Push(voice);
    }

    private void Park(MonoGameVoice voice)
    {
        var (effect, instance) = voice.Detach();
        if (instance.IsDisposed) return;
        instance.Stop();
        Idle(effect).Push(instance);
    }

    private Stack<SoundEffectInstance> Idle(SoundEffect effect)
    {
        if (!_idle.TryGetValue(effect, out var idle)) _idle[effect] = idle = new Stack<SoundEffectInstance>();
        return idle;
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
        foreach (var voice in _voices) voice.Detach().Instance.Dispose();
        _voices.Clear();
        foreach (var idle in _idle.Values)
            foreach (var instance in idle) instance.Dispose();
        _idle.Clear();
        foreach (var effect in _effects.Values) effect.Dispose();
        foreach (var effect in _copies.Values) effect.Dispose();
        _effects.Clear();
        _copies.Clear();
    }
}

/// <summary>
/// One sound on a pooled SoundEffectInstance; pitch is given as a rate and set relative to the rate its effect was
/// made at. Once its sound has finished the instance goes back to the pool and the voice answers as stopped.
/// </summary>
internal sealed class MonoGameVoice(MonoGameAudioOutput output) : IAudioVoice
{
    private SoundEffect? _effect;
    private SoundEffectInstance? _instance;
    private float _baseRate = 1f;
    private bool _released;
    private bool _held;

    /// <summary>A sound held by the output's pause still counts as playing: it has not finished, only waits.</summary>
    public bool IsPlaying => _instance is { IsDisposed: false } i && (i.State == SoundState.Playing || (_held && i.State == SoundState.Paused));

    /// <summary>Held by the output's pause.</summary>
    internal bool Held => _held;

    public void SetVolume(float volume)
    {
        if (_instance is { IsDisposed: false } i) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(float pitch)
    {
        // A later change beyond the octave around the effect's own rate is held at the octave's edge.
        if (_instance is { IsDisposed: false } i) i.Pitch = Math.Clamp(PitchMapping.ToOctaves(pitch / _baseRate), -1f, 1f);
    }

    public void Stop()
    {
        _held = false;
        if (_instance is { IsDisposed: false } i) i.Stop();
    }

    /// <summary>Pauses a playing sound for the output's pause; a finished one has nothing to hold.</summary>
    internal void Hold()
    {
        if (_instance is not { IsDisposed: false } i || i.State != SoundState.Playing) return;
        i.Pause();
        _held = true;
    }

    internal void Unhold()
    {
        if (!_held) return;
        _held = false;
        if (_instance is { IsDisposed: false } i && i.State == SoundState.Paused) i.Resume();
    }

    public void Release()
    {
        if (_released) return;
        _released = true;
        output.Release(this);
    }

    internal void Attach(SoundEffect effect, SoundEffectInstance instance, float baseRate)
    {
        _effect = effect;
        _instance = instance;
        _baseRate = baseRate;
        _released = false;
    }

    internal (SoundEffect Effect, SoundEffectInstance Instance) Detach()
    {
        var held = (_effect!, _instance!);
        _held = false;
        _effect = null;
        _instance = null;
        return held;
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
