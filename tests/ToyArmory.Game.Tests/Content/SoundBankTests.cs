/*
 * Checks the sound bank's finished clips: their names, format, levels, clean ends and loop seams.
 * AllNames and LoopNames read the bank's own list, so a new sound becomes a theory case by itself,
 * but a shared sound must also be added by hand to the list in the first test. The theories fetch
 * a clip by name and measure its samples, either with Levels or with their own arithmetic.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames;

namespace ToyArmory.Game.Tests.Content;

public class SoundBankTests
{
    public static TheoryData<string> AllNames() => new(SoundBank.Names);

    public static TheoryData<string> LoopNames() => new(SoundBank.Names.Where(SoundBank.IsLoop));

    [Fact]
    public void The_bank_holds_every_sound_the_game_plays()
    {
        // The mini-games' sounds are gathered from the catalogue through the spread at the end; a
        // game whose Sounds is null adds nothing.
        string[] expected =
        [
            "shot_pistol", "shot_rifle", "shot_shotgun", "shot_revolver", "shot_laser", "trigger_click", "dry_fire",
            "slide_back", "slide_forward", "hammer_cock", "magazine_out", "magazine_in", "bullet_in", "clip_in",
            "breech_open", "breech_close", "bow_draw", "bow_release", "arrow_whoosh", "lamp_click", "lever_click", "arrow_nock",
            "button_click", "menu_in", "game_over", "coin", "point", "bonus", "hit", "explosion", "life_lost", "jump",
            "bounce", "turn", "cut", "perfect", "water_splash", "cannon_shot", "ski_loop",
            "music_menu", "music_stick_bridge", "music_stack", "music_space_shooter", "music_pong", "music_ball_shoot",
            "music_chilly_ski", "music_cube_escape", "music_snake", "music_drop_the_ball", "music_football", "music_ball_jump",
            // and each mini-game's own
            .. MiniGameCatalogue.Games.SelectMany(g => g.Game.Sounds?.Invoke() ?? []).Select(r => r.Name),
        ];
        // Sorting both sides makes the order irrelevant, while a missing, extra or doubled name
        // still fails.
        Assert.Equal(expected.Order(), SoundBank.Names.Order());
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("no_such_sound"));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_mono_44100_below_minus_one_dbfs_and_click_free(string name)
    {
        var clip = SoundBank.Get(name);
        Assert.Equal((44100, 1, name), (clip.SampleRate, clip.Channels, clip.Name));
        // Length is in seconds. The lower bound of 0.02 s is 882 samples at 44100 Hz, so the
        // 20-sample spans below fit.
        Assert.InRange(clip.Length, 0.02, 20);
        // -1 dBFS is a peak of about 0.891 of full scale.
        Assert.True(Levels.ToDb(Levels.Peak(clip.Samples)) <= -1, $"{name} peaks above -1 dBFS");
        // Loops are exempt because their end runs straight into their start: a fade to silence
        // would be heard as a gap on each pass.
        if (!SoundBank.IsLoop(name))
        {
            Assert.True(Math.Abs(clip.Samples[0]) < 1e-3 && Math.Abs(clip.Samples[^1]) < 1e-3, $"{name} does not start and end in silence");
            // At least a millisecond of ramp at each end: the first and last 20 samples stay well under the clip's peak.
            var peak = Levels.Peak(clip.Samples);
            Assert.True(Levels.Peak(clip.Samples.AsSpan(0, 20)) < 0.3 * peak, $"{name} jumps in at its start");
            Assert.True(Levels.Peak(clip.Samples.AsSpan(clip.Samples.Length - 20)) < 0.3 * peak, $"{name} stops short at its end");
        }
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_end_to_start_without_a_step(string name)
    {
        var s = SoundBank.Get(name).Samples;
        // Holds the size of each step between neighbouring samples. Once sorted, the entry at 99.9
        // % stands for the largest ordinary step: 441000 samples give 440999 steps and index
        // 440558, with 440 entries above it. The seam is thus judged by the clip's own motion, and
        // a bright loop may step further than a soft one.
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        var typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(Math.Abs(s[0] - s[^1]) <= typical, $"{name}: seam step {Math.Abs(s[0] - s[^1])} against {typical}");
        // The seam also carries on the motion: the two samples either side predict each other.
        Assert.True(Math.Abs((s[0] - s[^1]) - (s[^1] - s[^2])) <= typical);
    }

    // Shots and impacts loudest, mechanics next, interface quietest, each about 6 dB apart: a click must not
    // sound louder than a pistol shot. A clip may fall short of its kind's level only where its peaks hold it back.
    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_sits_at_the_level_of_its_kind(string name)
    {
        var clip = SoundBank.Get(name);
        var target = SoundBank.LoudnessDb(SoundBank.KindOf(name));
        var loudness = Levels.LoudnessDb(clip.Samples);
        // With kinds 6 dB apart these limits keep neighbours from overlapping: if impacts aim at
        // T, the quietest allowed is T - 3, while the loudest mechanic is T - 6 + 1 = T - 5.
        Assert.InRange(loudness, target - 3, target + 1);
    }

    [Fact]
    public void Kinds_of_sound_are_six_db_apart_and_a_shot_is_louder_than_a_click()
    {
        Assert.Equal(6, SoundBank.LoudnessDb(SoundKind.Impact) - SoundBank.LoudnessDb(SoundKind.Mechanic));
        Assert.Equal(6, SoundBank.LoudnessDb(SoundKind.Mechanic) - SoundBank.LoudnessDb(SoundKind.Interface));
        double Loudness(string n) => Levels.LoudnessDb(SoundBank.Get(n).Samples);
        // Real clips are held to a gap of 3 dB, not the full 6, because each may stray from its
        // kind's target.
        Assert.True(Loudness("shot_pistol") > Loudness("trigger_click") + 3);
        Assert.True(Loudness("trigger_click") > Loudness("button_click") + 3);
    }

    // A DC offset wastes headroom and thumps as a clip starts and stops.
    [Theory]
    [MemberData(nameof(AllNames))]
    public void No_clip_carries_a_dc_offset(string name)
    {
        var samples = SoundBank.Get(name).Samples;
        double sum = 0, squares = 0;
        foreach (var v in samples) (sum, squares) = (sum + v, squares + (double)v * v);
        var mean = sum / samples.Length;
        var rms = Math.Sqrt(squares / samples.Length);
        // The limit scales with the clip: at an RMS of 0.2 the mean must stay under 0.005. A
        // wholly silent clip fails, as 0 is not less than 0.
        Assert.True(Math.Abs(mean) < 0.025 * rms, $"{name}: mean {mean:F4} against RMS {rms:F4}");
    }

    [Fact]
    public void Music_loops_are_eight_to_sixteen_whole_bars()
    {
        foreach (var (name, style) in MusicLoops.Styles)
        {
            Assert.InRange(style.Bars, 8, 16);
            var clip = SoundBank.Get(name);
            // Four beats a bar, rounded to a whole sample: 8 bars at 120 beats a minute would be
            // 16 s, or 705600 frames. A clip of any other length would drift off the beat as it
            // repeats.
            Assert.Equal(Math.Round(style.Bars * 4 * 60 / style.Bpm * 44100), clip.FrameCount);
        }
    }

    /// <summary>
    /// Both sides are synthesised separately and compared sample by sample, so any randomness in a
    /// recipe has to come out the same on each run.
    /// </summary>
    [Theory]
    [InlineData("shot_pistol")]
    [InlineData("water_splash")]
    [InlineData("music_snake")]
    public void The_same_recipe_makes_the_same_clip(string name) =>
        Assert.Equal(SoundBank.Synthesise(name).Samples, SoundBank.Synthesise(name).Samples);
}
