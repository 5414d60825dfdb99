/*
 * Checks how an AudioSource turns its settings into voices on an audio output. The test class is
 * built anew for each test, with one manual clock shared by the engine and the recording output,
 * so a sound runs out only when the test advances that clock. Results are read from two sides: the
 * voices the output recorded in _speakers and the SoundPlayed events gathered in _heard. Two tests
 * build an engine of their own instead, one given no output and one whose output throws.
 */
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Tests.UI;

namespace ToyArmory.Runtime.Tests.Audio;

public class AudioSourceTests
{
    private readonly ManualClock _clock = new();
    private readonly RecordingAudioOutput _speakers;
    private readonly Engine _engine;
    private readonly GameObject _gun;
    private readonly AudioSource _source;
    private readonly AudioClip _shot = Clip("shot", seconds: 1.0);
    private readonly AudioClip _click = Clip("click", seconds: 0.5);
    private readonly List<SoundPlayed> _heard = new();

    public AudioSourceTests()
    {
        // The output reads the time through a delegate, so whether a recorded voice still plays is
        // worked out from the same clock the tests advance.
        _speakers = new RecordingAudioOutput(() => _clock.Seconds);
        _engine = TestEngine.Create(audio: _speakers, clock: _clock);
        // Subscribed before any sound is played, so the entries of _heard line up by index with
        // those of _speakers.Played.
        _engine.Audio.SoundPlayed += _heard.Add;
        _gun = new GameObject(_engine, "okidac");
        _source = _gun.AddComponent<AudioSource>();
    }

    /// <summary>
    /// One sample stands for one millisecond: 0.5 s gives 500 samples at a rate of 1000. The cast
    /// drops any fraction of a millisecond.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    [Fact]
    public void PlayRestartsTheMainSoundWithTheSourcesVolumeAndPitch()
    {
        _source.Clip = _shot;
        _source.Volume = 0.7f;
        _source.Pitch = 1.8f;
        _source.Play();
        _clock.Advance(0.2);
        _source.Play();

        Assert.Equal(2, _speakers.Played.Count);
        Assert.False(_speakers.Played[0].IsPlaying); // cut off by the restart
        var voice = _speakers.Played[1];
        Assert.Equal(("okidac", "shot", 0.7f, 1.8f, false), (voice.Source, voice.Clip.Name, voice.Volume, voice.Pitch, voice.Loop));
        // Pitch comes before volume in this record, the other way round from the tuple above.
        Assert.Equal(new SoundPlayed("okidac", "shot", 1.8f, 0.7f, false, false, false), _heard[1]);

        _clock.Advance(0.5); // 0.9 s of clip at pitch 1.8
        Assert.True(_source.IsPlaying);
        _clock.Advance(0.1); // 1.08 s: over
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapScaleTheVolumeAndAllStopTogether()
    {
        _source.Clip = _shot;
        _source.Volume = 0.5f;
        _source.Loop = true;
        _source.Play();
        // A one-shot's volume is the source's volume times its own scale: 0.5 * 0.5 = 0.25.
        // Without a scale it plays at the source's 0.5.
        _source.PlayOneShot(_click, 0.5f);
        _source.PlayOneShot(_click);

        Assert.Equal([0.5f, 0.25f, 0.5f], _speakers.Played.Select(v => v.Volume));
        Assert.Equal([false, true, true], _heard.Select(h => h.OneShot));
        Assert.Equal(3, _speakers.Playing.Count());

        _clock.Advance(10); // the one-shots have ended, the looping main sound goes on
        Assert.True(_source.IsPlaying);
        Assert.Single(_speakers.Playing);

        // A fresh one-shot joins the looping sound, so that Stop has both kinds of voice to end.
        _source.PlayOneShot(_click);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_speakers.Playing);
    }

    [Fact]
    public void MuteVolumeAndPitchChangesReachPlayingVoices()
    {
        _source.Clip = _shot;
        _source.Play();
        _source.PlayOneShot(_click, 0.5f);

        // Muting sets the volume of running voices to 0 but lets them run on, so IsPlaying stays
        // true.
        _source.Mute = true;
        Assert.All(_speakers.Played, v => Assert.Equal(0f, v.Volume));
        Assert.True(_source.IsPlaying); // muted, not stopped

        _source.PlayOneShot(_click);
        Assert.Equal(0f, _speakers.Played[^1].Volume);
        Assert.True(_heard[^1].Muted);

        _source.Mute = false;
        _source.Volume = 0.8f;
        // Each voice keeps its own scale through the mute: 0.8 * 1, 0.8 * 0.5 and 0.8 * 1. The
        // last one was started while muted and gets its volume now.
        Assert.Equal([0.8f, 0.4f, 0.8f], _speakers.Played.Select(v => v.Volume));

        _engine.Audio.MasterVolume = 0.5f;
        // Master volume multiplies on top: 0.8 * 0.5 = 0.4, compared to five decimals because it
        // is a float product.
        Assert.Equal(0.4f, _speakers.Played[0].Volume, 5);

        _source.Pitch = 3f;
        Assert.All(_speakers.Played, v => Assert.Equal(3f, v.Pitch));
        // The clock has not moved before this point, so the whole second of clip is played at the
        // new pitch.
        _clock.Advance(0.34); // 1.02 s of the shot at pitch 3
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void DeactivationAndDisablingStopTheSoundAndBlockNewOnes()
    {
        _source.Clip = _shot;
        _source.Play();
        _gun.SetActive(false);
        Assert.False(_source.IsPlaying);
        _source.Play();
        // Still one voice: Play on an inactive object starts nothing on the output.
        Assert.Single(_speakers.Played);

        _gun.SetActive(true);
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        Assert.Empty(_speakers.Playing);
    }

    [Fact]
    public void WithoutOutputSoundsAreSilentButStillLastTheirLength()
    {
        var clock = new ManualClock();
        // With no output passed in there is no recorded voice to ask, yet the 0.5 s click must
        // count as playing at 0 s and as over at 0.6 s.
        var engine = TestEngine.Create(clock: clock);
        var heard = new List<SoundPlayed>();
        engine.Audio.SoundPlayed += heard.Add;
        var source = new GameObject(engine, "music").AddComponent<AudioSource>();
        source.Clip = _click;
        source.Play();
        Assert.True(source.IsPlaying);
        clock.Advance(0.6);
        Assert.False(source.IsPlaying);
        Assert.Equal("click", Assert.Single(heard).ClipName);
    }

    [Fact]
    public void FailingOutputIsLoggedOnceAndTheGameGoesOnSilent()
    {
        var errors = new List<string>();
        var engine = TestEngine.Create(audio: new BrokenOutput());
        engine.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Text); };
        var source = new GameObject(engine, "fx").AddComponent<AudioSource>();
        source.PlayOneShot(_click);
        // The second sound must add no second error, and the source must still count as playing
        // although the output returned no voice.
        source.PlayOneShot(_click);
        Assert.True(source.IsPlaying);
        Assert.Single(errors);
    }

    [Fact]
    public void PlayOnAwakeStartsOnTheFirstFrameAndOnEachActivation()
    {
        _source.Clip = _shot;
        _source.PlayOnAwake = true;
        // Setting the flag plays nothing by itself. The first audio update starts the clip, and
        // the second must not start it again.
        Assert.Empty(_speakers.Played);
        _engine.Audio.Update();
        Assert.Single(_speakers.Played);
        _engine.Audio.Update();
        Assert.Single(_speakers.Played);

        _gun.SetActive(false);
        // Reactivation starts the clip at once, with no audio update in between.
        _gun.SetActive(true);
        Assert.Equal(2, _speakers.Played.Count);
    }

    private sealed class BrokenOutput : IAudioOutput
    {
        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, string source) =>
            throw new InvalidOperationException("no device");
    }
}
