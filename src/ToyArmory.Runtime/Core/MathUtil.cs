/*
 * Converts between Euler angles in degrees and quaternions, and holds small interpolation,
 * stepping and angle helpers. Nothing here keeps state, so calls need no order. The two
 * conversions must keep the same rotation order, because Transform writes its angles through one
 * and reads them back through the other.
 */
using System.Numerics;

namespace ToyArmory.Runtime;

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler angles in degrees, applied z, then x, then y (about the fixed axes).</summary>
    public static Quaternion EulerDegrees(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    /// <summary>Inverse of <see cref="EulerDegrees"/>, each angle in 0..360.</summary>
    public static Vector3 QuaternionToEulerDegrees(Quaternion q)
    {
        // Matches CreateFromYawPitchRoll: roll (z) first, then pitch (x), then yaw (y).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine slightly past 1, where Asin gives NaN, so pitch is pinned to
        // plus or minus 90 degrees.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 here and becomes 330 below.
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        // A tiny negative such as -0.0001 would otherwise read as about 359.9999 instead of 0.
        if (d >= 359.9995f) d = 0f;
        return d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var dist = delta.Length();
        // Landing exactly on the target prevents overshoot, and the zero test keeps the division
        // below from producing NaN.
        return dist <= maxDelta || dist == 0f ? target : current + delta / dist * maxDelta;
    }

    /// <summary>Shortest signed difference between two angles in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the remainder is -340, which becomes 20; an exact half turn keeps its
        // sign.
        var d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
