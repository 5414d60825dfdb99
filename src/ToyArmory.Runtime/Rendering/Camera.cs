using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// An orthographic camera looking down +z from its object's position. Screen points are pixels with
/// the origin at the bottom-left; a screen point's z is the distance from the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>Cameras draw in increasing depth; later ones over earlier ones.</summary>
    public float Depth { get; set; }
    /// <summary>Clears to the background colour before drawing (false: draws over the cameras below).</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Width divided by height of the screen.</summary>
    public float Aspect => throw new NotImplementedException();

    public Vector3 WorldToScreenPoint(Vector3 world) => throw new NotImplementedException();
    public Vector3 ScreenToWorldPoint(Vector3 screen) => throw new NotImplementedException();
    public Ray3 ScreenPointToRay(Vector2 screen) => throw new NotImplementedException();
}
