using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Sizes its camera so that the visible width is always <see cref="TargetWidth"/> ÷ <see cref="PixelsToUnits"/> world units.</summary>
public sealed class ScaleWidthCamera : Script
{
    public int TargetWidth = 640;
    public float PixelsToUnits = 100f;

    protected override void Update()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.OrthographicSize = Size(Engine.Screen.Width, Engine.Screen.Height, TargetWidth, PixelsToUnits);
    }

    public static float Size(int screenWidth, int screenHeight, int targetWidth, float pixelsToUnits)
    {
        if (screenWidth <= 0) return 0f;
        var h = Math.Round((double)targetWidth / screenWidth * screenHeight, MidpointRounding.ToEven);
        return (float)(h / pixelsToUnits * 0.5);
    }
}
