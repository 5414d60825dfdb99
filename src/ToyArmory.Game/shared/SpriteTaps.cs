using ToyArmory.Runtime;

namespace ToyArmory.Game.Shared;

/// <summary>How the sprite screens (splash, menu, stage, weapons) read a tap: a ray from the main camera through the pointer.</summary>
internal static class SpriteTaps
{
    /// <summary>The name of the nearest object under the pointer in a frame in which it went down, else null.</summary>
    public static string? TappedName(Engine engine) =>
        engine.Input.PointerDown ? NameUnder(engine, engine.Input.PointerPosition) : null;

    /// <summary>The name of the nearest object with a collider under a screen point, else null.</summary>
    public static string? NameUnder(Engine engine, System.Numerics.Vector2 screenPoint)
    {
        var camera = engine.MainCamera;
        if (camera == null) return null;
        return engine.Physics3D.Raycast(camera.ScreenPointToRay(screenPoint), out var hit) ? hit.GameObject.Name : null;
    }
}
