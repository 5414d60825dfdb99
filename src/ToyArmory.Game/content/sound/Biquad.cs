/*
 * Designs second-order filters and runs them over samples in place. The design methods get cosine
 * and alpha from Prepare, and Make divides by a0 so that Run needs just five coefficients. The
 * coefficients are immutable and the history lives in State, so a caller can change filters
 * between blocks while one State carries on, as SoundBuffer's sweeps do.
 */
namespace ToyArmory.Game.Content;

/// <summary>A second-order filter section (the usual cookbook designs), run in direct form I.</summary>
public readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    public struct State
    {
        public double X1, X2, Y1, Y2;
    }

    public static Biquad LowPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        return Make((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        return Make((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double centre, double q = 1)
    {
        var (cos, alpha) = Prepare(centre, q);
        return Make(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>
    /// Starts from silence; use the overload with a State to continue across blocks.
    /// </summary>
    public void Run(Span<float> samples)
    {
        var state = new State();
        Run(samples, ref state);
    }

    public void Run(Span<float> samples, ref State s)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            var y = B0 * x + B1 * s.X1 + B2 * s.X2 - A1 * s.Y1 - A2 * s.Y2;
            // The older value moves first, or X1 would be overwritten before X2 took it.
            s.X2 = s.X1; s.X1 = x;
            s.Y2 = s.Y1; s.Y1 = y;
            samples[i] = (float)y;
        }
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // The upper limit, 19845 Hz, stays below half the sample rate, so the sine, and alpha for
        // a positive q, stay above zero.
        var f = Math.Clamp(frequency, 10, SoundBuffer.Rate * 0.45);
        var w = 2 * Math.PI * f / SoundBuffer.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private static Biquad Make(double b0, double b1, double b2, double a0, double a1, double a2) =>
        new(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
}
