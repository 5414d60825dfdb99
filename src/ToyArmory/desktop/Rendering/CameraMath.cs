using Microsoft.Xna.Framework;
using N = System.Numerics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// Matrices from the runtime's cameras to MonoGame's clip space. The runtime's cameras look down their own +z
/// with y up; clip depth runs 0 (near) to 1 (far) as MonoGame expects on every back end.
/// </summary>
public static class CameraMath
{
    /// <summary>World to the camera's axes: undo its position, then its rotation (scale is ignored).</summary>
    public static Matrix View(N.Vector3 position, N.Quaternion rotation) =>
        ToXna(N.Matrix4x4.CreateTranslation(-position) * N.Matrix4x4.CreateFromQuaternion(N.Quaternion.Conjugate(rotation)));

    /// <summary>Orthographic projection of a view <paramref name="halfHeight"/> world units high either side, looking down +z.</summary>
    public static Matrix Projection(float halfHeight, float aspect, float near, float far)
    {
        var halfWidth = halfHeight * aspect;
        var depth = far - near;
        var m = Matrix.Identity;
        m.M11 = halfWidth != 0 ? 1f / halfWidth : 0f;
        m.M22 = halfHeight != 0 ? 1f / halfHeight : 0f;
        m.M33 = depth != 0 ? 1f / depth : 0f;
        m.M43 = depth != 0 ? -near / depth : 0f;
        return m;
    }

    public static Matrix ViewProjection(N.Vector3 position, N.Quaternion rotation, float halfHeight, int width, int height, float near, float far) =>
        View(position, rotation) * Projection(halfHeight, height > 0 ? (float)width / height : 1f, near, far);

    /// <summary>Screen points (pixels, origin bottom-left, as the overlay canvases place widgets) to clip space.</summary>
    public static Matrix ScreenToClip(int width, int height)
    {
        var m = Matrix.Identity;
        m.M11 = 2f / Math.Max(width, 1);
        m.M22 = 2f / Math.Max(height, 1);
        m.M41 = -1f;
        m.M42 = -1f;
        return m;
    }

    /// <summary>
    /// Follows a clip-space matrix with the picture's transform, which is given in window pixels (origin top-left,
    /// as the screen shake is): clip to window pixels, the picture transform, back to clip.
    /// </summary>
    public static Matrix WithPicture(Matrix toClip, Matrix picture, int width, int height)
    {
        if (picture == Matrix.Identity) return toClip;
        float w = Math.Max(width, 1), h = Math.Max(height, 1);
        var clipToPixels = Matrix.CreateScale(w / 2f, -h / 2f, 1f) * Matrix.CreateTranslation(w / 2f, h / 2f, 0f);
        var pixelsToClip = Matrix.CreateTranslation(-w / 2f, -h / 2f, 0f) * Matrix.CreateScale(2f / w, -2f / h, 1f);
        return toClip * clipToPixels * picture * pixelsToClip;
    }

    /// <summary>System.Numerics and XNA matrices share the row-vector layout, so the copy is element by element.</summary>
    public static Matrix ToXna(in N.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Vector3 ToXna(N.Vector3 v) => new(v.X, v.Y, v.Z);
}
