using Microsoft.Xna.Framework;

namespace ToyArmory.Desktop;

/// <summary>The picture's offset during a vibration: a quick wobble that dies away.</summary>
public static class ScreenShake
{
    public const float Amplitude = 10f;

    public static Vector2 Offset(double remaining, double length, double now)
    {
        if (remaining <= 0 || length <= 0) return Vector2.Zero;
        var strength = (float)(remaining / length) * Amplitude;
        return new Vector2(MathF.Sin((float)now * 97f), MathF.Cos((float)now * 83f)) * strength;
    }
}
