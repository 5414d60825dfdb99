/*
 * Builds the cameras and sprites that drawing tests need, each on a new GameObject in the engine
 * passed in, and compares vectors with a tolerance. The caller owns the engine and gets back the
 * component, from which it can reach the object's transform.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime.Tests.Rendering;

/// <summary>Cameras and sprites for the drawing-model tests.</summary>
internal static class RenderTestKit
{
    public static Camera AddCamera(Engine engine, Vector3 position, float size = 5f, string tag = "MainCamera", float angleZ = 0f)
    {
        var go = new GameObject(engine, "Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.LocalAngleZ = angleZ;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    public static SpriteRenderer AddSprite(Engine engine, Vector3 position, int widthPx = 100, int heightPx = 100, float ppu = 100f, Vector2? pivot = null, string name = "Sprite")
    {
        var go = new GameObject(engine, name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(new Texture2D(widthPx, heightPx), ppu, pivot);
        return renderer;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // The tolerance limits the straight-line distance, not each axis by itself. A NaN in
        // either vector fails, since no comparison with NaN is true.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
