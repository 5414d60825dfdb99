namespace ToyArmory.Desktop;

/// <summary>Turns the runtime's float samples into 16-bit PCM, optionally played faster or slower by a rate.</summary>
public static class ClipResampler
{
    /// <summary>Interleaved 16-bit little-endian PCM of <paramref name="samples"/> played at <paramref name="rate"/>
    /// (linear interpolation between frames; 2 halves the length).</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples, int channels, float rate = 1f)
    {
        var frames = samples.Length / channels;
        var outFrames = rate == 1f ? frames : Math.Max(1, (int)(frames / rate));
        var pcm = new byte[outFrames * channels * 2];
        var o = 0;
        for (var f = 0; f < outFrames; f++)
        {
            var at = f * (double)rate;
            var i0 = Math.Min((int)at, frames - 1);
            var i1 = Math.Min(i0 + 1, frames - 1);
            var t = (float)(at - i0);
            for (var c = 0; c < channels; c++)
            {
                var value = samples[i0 * channels + c] * (1 - t) + samples[i1 * channels + c] * t;
                var s = (short)Math.Clamp((int)MathF.Round(value * short.MaxValue), short.MinValue, short.MaxValue);
                pcm[o++] = (byte)s;
                pcm[o++] = (byte)(s >> 8);
            }
        }
        return pcm;
    }
}
