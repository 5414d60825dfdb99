namespace ToyArmory.Game.Content;

public enum LeadVoice { Pluck, Triangle, SoftSquare, Sine, MellowSaw }

public enum DrumKit { None, Hats, Soft, Full }

/// <summary>What makes one music loop its own: tempo, key, chords (one scale degree per bar) and instruments.</summary>
public sealed record LoopStyle(double Bpm, int RootMidi, int[] Scale, int[] Progression, LeadVoice Lead, DrumKit Drums, bool Pad, int Seed)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public int Bars => Progression.Length;
    public double Seconds => Bars * 4 * 60 / Bpm;
}
