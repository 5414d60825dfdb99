using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Fits the camera to any landscape screen: the whole pitch with its goals, below the game panel's score
/// plate (which itself sits below the host's banner strip). Recomputed only when the screen changes size.
/// </summary>
public sealed class PitchCamera : Script
{
    /// <summary>Half the width and height of the world that must be seen (pitch, boards and nets, with a margin).</summary>
    public float halfWidth = 12.5f, halfHeight = 5.35f;
    /// <summary>The lowest widget along the top that the pitch must stay under.</summary>
    public RectTransform? topWidget;
    public float marginPixels = 8f;

    private int fittedWidth, fittedHeight;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (Engine.Screen.Width != fittedWidth || Engine.Screen.Height != fittedHeight) Fit();
    }

    public void Fit()
    {
        var camera = GetComponent<Camera>();
        var screen = Engine.Screen;
        fittedWidth = screen.Width;
        fittedHeight = screen.Height;
        if (camera == null || screen.Width <= 0 || screen.Height <= 0) return;
        var reserved = 0f;
        if (topWidget != null)
        {
            var rect = topWidget.ScreenRect;
            reserved = Math.Clamp((screen.Height - rect.YMin + marginPixels) / screen.Height, 0f, 0.6f);
        }
        var aspect = screen.Width / (float)screen.Height;
        // The pitch fills the part of the view under the reserved band, as wide or as tall as the screen allows.
        var viewHeight = MathF.Max(2f * halfHeight / (1f - reserved), 2f * halfWidth / aspect);
        camera.OrthographicSize = viewHeight / 2f;
        var below = viewHeight * (1f - reserved);
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(0f, -below / 2f + viewHeight / 2f, p.Z);
    }
}
