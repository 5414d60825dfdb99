using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Sizes its camera so that one world unit shows as <see cref="PixelsToUnits"/> screen pixels.</summary>
public sealed class PixelDensityCamera : Script
{
    public float PixelsToUnits = 100f;

    protected override void Update()
    {
        if (GetComponent<Camera>() is { } camera) camera.OrthographicSize = Size(Engine.Screen.Height, PixelsToUnits);
    }

    public static float Size(int screenHeight, float pixelsToUnits) => screenHeight / pixelsToUnits * 0.5f;
}
