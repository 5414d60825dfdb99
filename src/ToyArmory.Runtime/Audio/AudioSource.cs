using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>
/// Plays clips from its object: one main sound (<see cref="Play"/> restarts it) and any number of
/// one-shots over it. Volume, pitch and mute apply at once to what is playing. The sounds stop when the
/// source is disabled, its object deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 1f : MathUtil.Clamp01(value);
            RefreshVoices();
        }
    }

    /// <summary>Playback speed and pitch together (1 as recorded); passed to the output as it is.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : value;
            if (_main != null) _main.SetPitch(_pitch);
            foreach (var (voice, _) in _oneShots) voice.SetPitch(_pitch);
        }
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVoices();
        }
    }

    /// <summary>The main sound or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main is { IsPlaying: true }) return true;
            foreach (var (voice, _) in _oneShots)
                if (voice.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, cutting off the main sound if it was playing.</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay("Play")) return;
        ReleaseMain();
        _main = Engine.Audio.Start(this, Clip, HeardVolume(1f), _pitch, Loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever is playing, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Engine.Log.Warning($"{Name}: PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        ReleaseFinishedOneShots();
        var scale = float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale);
        _oneShots.Add((Engine.Audio.Start(this, clip, HeardVolume(scale), _pitch, loop: false, oneShot: true), scale));
    }

    /// <summary>Stops the main sound and every one-shot of this source.</summary>
    public void Stop()
    {
        ReleaseMain();
        foreach (var (voice, _) in _oneShots)
        {
            voice.Stop();
            voice.Release();
        }
        _oneShots.Clear();
    }

    private void ReleaseMain()
    {
        if (_main == null) return;
        _main.Stop();
        _main.Release();
        _main = null;
    }

    // Finished voices go back to the output for reuse; the order of the rest is kept.
    private void ReleaseFinishedOneShots()
    {
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if (shot.Voice.IsPlaying) _oneShots[kept++] = shot;
            else shot.Voice.Release();
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    internal void RefreshVoices()
    {
        _main?.SetVolume(HeardVolume(1f));
        foreach (var (voice, scale) in _oneShots) voice.SetVolume(HeardVolume(scale));
    }

    internal void PlayOnAwakeIfDue()
    {
        if (PlayOnAwake && IsActiveAndEnabled && !IsPlaying) Play();
    }

    private float HeardVolume(float scale) => _mute ? 0f : _volume * scale * Engine.Audio.MasterVolume;

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Engine.Log.Warning($"{Name}: {what} on a source that is disabled or inactive");
        return false;
    }

    // Values are usually set right after the component is added, so waking waits for the next frame.
    protected internal override void OnAttached()
    {
        Engine.Audio.Track(this);
        if (IsActiveAndEnabled) Engine.Audio.AwaitFirstFrame(this);
    }

    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (!active) Stop();
        else if (Enabled) PlayOnAwakeIfDue();
    }

    protected override void OnEnabledChanged()
    {
        if (!Enabled) Stop();
        else if (GameObject.ActiveInHierarchy) PlayOnAwakeIfDue();
    }

    protected internal override void OnDetached()
    {
        Stop();
        Engine.Audio.Untrack(this);
    }
}
