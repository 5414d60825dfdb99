/*
 * Builds one music loop in two stages, writing first and sounding later. Compose walks the bars
 * and queues pad, bass and drum notes, then Melody walks the whole loop and queues the tune, all
 * into one Score. Nothing is synthesised until Score.Play runs the queued delegates and mixes
 * their buffers. The melody's random choices are drawn during the writing stage, in sequence from
 * one source seeded by the style, so thread timing cannot change the tune.
 */
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.Content;

/// <summary>
/// Writes and plays a short gentle loop: pad chords, a bass line, light drums and a melody made from a seeded
/// two-bar motif. Every note is mixed round the loop's end back to its start, so a tail that rings past the
/// last bar sounds at the beginning: the loop joins without a seam.
/// </summary>
public static class LoopComposer
{
    private const int StepsPerBar = 16;

    /// <summary>One note waiting to be played into the loop.</summary>
    private sealed record Note(Func<SoundBuffer> Render, int Offset, double Gain);

    /// <summary>Collects the notes into the loop's score, renders them side by side and mixes them in score order,
    /// so the result does not depend on which thread finished first.</summary>
    private sealed class Score(int length)
    {
        private readonly List<Note> _notes = [];
        public int Length { get; } = length;
        /// <summary>
        /// Only queues the note. The delegate runs later on a worker thread, so it must not depend
        /// on state that changes after this call or that other notes write to.
        /// </summary>
        public void MixWrapped(Func<SoundBuffer> render, int offset, double gain) => _notes.Add(new Note(render, offset, gain));

        public SoundBuffer Play()
        {
            var rendered = new SoundBuffer[_notes.Count];
            // Each iteration writes only its own slot, so no lock is needed. Mixing waits until
            // the parallel loop is done, because float sums depend on the order of addition.
            Parallel.For(0, _notes.Count, i => rendered[i] = _notes[i].Render());
            var loop = new SoundBuffer(new float[Length]);
            for (var i = 0; i < _notes.Count; i++) loop.MixWrapped(rendered[i], _notes[i].Offset, _notes[i].Gain);
            return loop;
        }
    }

    public static SoundBuffer Compose(LoopStyle style)
    {
        var totalSteps = style.Bars * StepsPerBar;
        var loop = new Score(SoundBuffer.SamplesFor(style.Seconds));
        var n = loop.Length;
        // Scales each step from the whole loop length instead of adding up a rounded step length,
        // so rounding errors do not build up over the bars. The product is taken in long because
        // step times samples can outgrow an int in a long loop.
        int At(int step) => (int)((long)step * n / totalSteps);
        var stepSeconds = style.Seconds / totalSteps;
        var random = new NoiseSource(style.Seed);

        for (var bar = 0; bar < style.Bars; bar++)
        {
            var chord = Chord(style, style.Progression[bar]);
            var barStart = bar * StepsPerBar;
            if (style.Pad)
                foreach (var note in chord)
                    loop.MixWrapped(() => Pad(note + 12, stepSeconds * StepsPerBar), At(barStart), 0.1);
            int[] bassSteps = style.Drums == DrumKit.Full ? [0, 6, 8, 14] : [0, 8];
            foreach (var s in bassSteps)
            {
                // Steps 8 and 14 take the chord's third note, the others its root. With root 60, a
                // major scale and degree 0 the chord is 60, 64, 67; the second octave drop in the
                // call below makes the bass 36 on step 0 and 43 on step 8.
                var note = s is 8 or 14 && chord.Length > 2 ? chord[2] - 12 : chord[0] - 12;
                loop.MixWrapped(() => Bass(note - 12, stepSeconds * (s == 0 || s == 8 ? 5 : 2)), At(barStart + s), 0.45);
            }
            Drums(loop, style.Drums, barStart, At, stepSeconds, style.Seed + bar);
        }
        Melody(loop, style, At, stepSeconds, ref random);
        return loop.Play();
    }

    /// <summary>The triad on a scale degree, as MIDI notes from the key's root.</summary>
    private static int[] Chord(LoopStyle style, int degree) =>
        [Degree(style, degree), Degree(style, degree + 2), Degree(style, degree + 4)];

    private static int Degree(LoopStyle style, int degree)
    {
        // Floor, not integer division, keeps the index inside the scale for negative degrees: in a
        // seven-note scale, -1 gives octave -1 and index 6. Degree 9 gives octave 1 and index 2.
        var octave = (int)Math.Floor(degree / (double)style.Scale.Length);
        var index = degree - octave * style.Scale.Length;
        return style.RootMidi + 12 * octave + style.Scale[index];
    }

    private static void Melody(Score loop, LoopStyle style, Func<int, int> at, double stepSeconds, ref NoiseSource random)
    {
        // A two-bar rhythm, reused four times with new pitches: the ear hears a tune, not a random walk.
        var rhythm = new List<(int Step, int Length)>();
        var pos = 0;
        while (pos < 2 * StepsPerBar)
        {
            var length = random.Next() switch { < 0.45 => 2, < 0.8 => 4, < 0.92 => 6, _ => 8 };
            // Lengths are all even, so an off-beat position is two steps past a beat; cutting the
            // note to 2 brings the next one back onto the beat.
            if (pos % 4 != 0 && length > 2) length = 2;
            // A low draw leaves a rest, but the motif's first note is kept. The length is clipped
            // to the two bars: 8 steps drawn at position 28 become 4.
            if (random.Next() > 0.18 || pos == 0) rhythm.Add((pos, Math.Min(length, 2 * StepsPerBar - pos)));
            pos += length;
        }
        var degree = 7;
        for (var phrase = 0; phrase < style.Bars / 2; phrase++)
        {
            for (var i = 0; i < rhythm.Count; i++)
            {
                var (step, length) = rhythm[i];
                var absolute = phrase * 2 * StepsPerBar + step;
                var bar = absolute / StepsPerBar;
                var last = phrase == style.Bars / 2 - 1 && i == rhythm.Count - 1;
                if (step % 4 == 0)
                {
                    // On the beat, move to the chord tone nearest the last note.
                    var chordRoot = style.Progression[bar];
                    var best = degree;
                    var bestScore = double.MaxValue;
                    foreach (var offset in new[] { 0, 2, 4, 7, 9, 11 })
                    {
                        // The offsets spell the triad over two octaves of a seven-note scale, and
                        // only degrees 5 to 13 are allowed. From degree 7 over chord 4, the
                        // candidates are 6, 8, 11 and 13. The random term lets a slightly farther
                        // tone win, so equal distances do not resolve the same way each time.
                        var candidate = chordRoot + offset;
                        if (candidate is < 5 or > 13) continue;
                        var score = Math.Abs(candidate - degree) + random.Next() * 1.5;
                        if (score < bestScore) (best, bestScore) = (candidate, score);
                    }
                    degree = best;
                }
                else
                {
                    // Off the beat the line moves one or two degrees; it repeats a pitch only when
                    // the clamp stops it at 5 or 13.
                    degree = Math.Clamp(degree + (random.Next(4) switch { 0 => -2, 1 => -1, 2 => 1, _ => 2 }), 5, 13);
                }
                // Ends on the degree the first phrase starts from, leading the tune back into the
                // loop's beginning.
                if (last) degree = 7;
                // A fresh local per pass: capturing degree itself would give every queued note its
                // final value.
                var note = Degree(style, degree) + 12;
                loop.MixWrapped(() => Lead(style.Lead, note, stepSeconds * length, style.Seed + absolute), at(absolute), 0.32);
            }
        }
    }

    /// <summary>
    /// Most voices sound longer than the written length, so their tails overlap the next note. Sine
    /// ignores the length, and only Pluck uses the seed.
    /// </summary>
    private static SoundBuffer Lead(LeadVoice voice, int midi, double length, int seed)
    {
        var f = Synth.MidiToFrequency(midi);
        return voice switch
        {
            LeadVoice.Pluck => Synth.Pluck(f, length + 0.5, seed, 0.45, 0.997).LowPass(3500).Decay(0.35).Fade(0.002, 0.05).Gain(1.3),
            LeadVoice.Triangle => Synth.Tone(Waveform.Triangle, f, length + 0.15, vibratoDepth: 0.004).Adsr(0.01, 0.12, 0.7, 0.18),
            LeadVoice.SoftSquare => Synth.Tone(Waveform.Square, f, length + 0.1, pulseWidth: 0.3).LowPass(2200).Adsr(0.008, 0.1, 0.55, 0.12).Gain(0.55),
            LeadVoice.Sine => Chime(f, 0.35).Fade(0.002, 0.05).Gain(0.9),
            _ => Synth.Tone(Waveform.Saw, f, length + 0.15, vibratoDepth: 0.003).LowPass(1600).Adsr(0.02, 0.1, 0.6, 0.15).Gain(0.6),
        };
    }

    private static SoundBuffer Bass(int midi, double length) =>
        Synth.Tone(Waveform.Triangle, Synth.MidiToFrequency(midi), length).LowPass(900).Adsr(0.006, 0.12, 0.65, 0.08);

    private static SoundBuffer Pad(int midi, double length)
    {
        // The two saws sit 0.3% either side of the pitch and beat slowly, about 3 times a second
        // at 523 Hz. The extra 0.4 seconds overlaps the next bar's chord.
        var f = Synth.MidiToFrequency(midi);
        return Synth.Tone(Waveform.Saw, f * 0.997, length + 0.4).Mix(Synth.Tone(Waveform.Saw, f * 1.003, length + 0.4))
            .LowPass(1100).Adsr(0.35, 0.3, 0.8, 0.45);
    }

    /// <summary>
    /// Kits build on each other: Hats has only the off-beat noise, Soft adds thumps on steps 0 and
    /// 8, and Full makes those louder and adds a thump on 10 and noise hits on 4 and 12.
    /// </summary>
    private static void Drums(Score loop, DrumKit kit, int barStart, Func<int, int> at, double stepSeconds, int seed)
    {
        if (kit == DrumKit.None) return;
        foreach (var s in new[] { 2, 6, 10, 14 })
            loop.MixWrapped(() => Synth.Noise(NoiseColour.White, 0.04, seed * 31 + s).HighPass(7000).Decay(0.012).Fade(0.001, 0.005), at(barStart + s), 0.18);
        if (kit == DrumKit.Hats) return;
        foreach (var s in new[] { 0, 8 })
            loop.MixWrapped(() => Thump(130, 45, 0.07, 0.3).Fade(0.001, 0.01), at(barStart + s), kit == DrumKit.Full ? 0.6 : 0.4);
        if (kit == DrumKit.Full)
        {
            loop.MixWrapped(() => Thump(130, 45, 0.07, 0.3).Fade(0.001, 0.01), at(barStart + 10), 0.4);
            foreach (var s in new[] { 4, 12 })
                loop.MixWrapped(() => Synth.Noise(NoiseColour.White, 0.15, seed * 17 + s).BandPass(1900, 0.8).Decay(0.04)
                    .Mix(Thump(220, 160, 0.03)).Fade(0.001, 0.01), at(barStart + s), 0.3);
        }
        _ = stepSeconds;
    }
}
