namespace ToyArmory.Runtime;

public readonly record struct GradientColorKey(Color Color, float Time);
public readonly record struct GradientAlphaKey(float Alpha, float Time);

public enum GradientMode
{
    /// <summary>Linear blend between neighbouring keys.</summary>
    Blend,
    /// <summary>The value of the first key at or after the time, no blending.</summary>
    Fixed,
}

/// <summary>
/// A colour over 0..1 from colour keys (red, green, blue) and alpha keys, each sorted by time.
/// Before the first key and after the last the end keys hold. With no keys: opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient() { }

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey>? alphaKeys = null) =>
        SetKeys(colorKeys, alphaKeys ?? []);

    /// <summary>Even colour keys from the first colour at 0 to the last at 1; alpha from the colours too.</summary>
    public static Gradient FromColors(params Color[] colors)
    {
        var colorKeys = new GradientColorKey[colors.Length];
        var alphaKeys = new GradientAlphaKey[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var t = colors.Length == 1 ? 0f : (float)i / (colors.Length - 1);
            colorKeys[i] = new GradientColorKey(colors[i], t);
            alphaKeys[i] = new GradientAlphaKey(colors[i].A, t);
        }
        return new Gradient(colorKeys, alphaKeys);
    }

    public GradientMode Mode { get; set; } = GradientMode.Blend;
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        _colorKeys = colorKeys.Select(k => k with { Time = MathUtil.Clamp01(k.Time) }).OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.Select(k => k with { Time = MathUtil.Clamp01(k.Time) }).OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float time)
    {
        var t = float.IsNaN(time) ? 0f : MathUtil.Clamp01(time);
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (keys.Length == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Color;
            var span = keys[i].Time - keys[i - 1].Time;
            return span <= 0f ? keys[i].Color : Color.Lerp(keys[i - 1].Color, keys[i].Color, (t - keys[i - 1].Time) / span);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0) return 1f;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Alpha;
            var span = keys[i].Time - keys[i - 1].Time;
            return span <= 0f ? keys[i].Alpha : MathUtil.Lerp(keys[i - 1].Alpha, keys[i].Alpha, (t - keys[i - 1].Time) / span);
        }
        return keys[^1].Alpha;
    }
}
