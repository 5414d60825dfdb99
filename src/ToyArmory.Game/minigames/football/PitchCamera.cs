using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Fits the camera to any landscape screen: the whole pitch with its goals, below the game panel's score
/// plate (which itself sits below the host's banner strip). Recomputed only when the screen changes size.
/// </summary>
public sealed class PitchCamera : Script
{
    /// <summary>Half the width and height of the world that must be seen (pitch, boards and nets, with a margin).</summary>
    public float HalfWidth = 12.5f, HalfHeight = 5.35f;
    /// <summary>The lowest widget along the top that the pitch must stay under.</summary>
    public RectTransform? TopWidget;
    public float MarginPixels = 8f;

    private int _fittedWidth, _fittedHeight;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (Engine.Screen.Width != _fittedWidth || Engine.Screen.Height != _fittedHeight) Fit();
    }

    public void Fit()
    {
        var camera = GetComponent<Camera>();
        var screen = Engine.Screen;
        _fittedWidth = screen.Width;
        _fittedHeight = screen.Height;
        if (camera == null || screen.Width <= 0 || screen.Height <= 0) return;
        var reserved = 0f;
        if (TopWidget != null)
        {
            var rect = TopWidget.ScreenRect;
            reserved = Math.Clamp((screen.Height - rect.YMin + MarginPixels) / screen.Height, 0f, 0.6f);
        }
        var aspect = screen.Width / (float)screen.Height;
        // The pitch fills the part of the view under the reserved band, as wide or as tall as the screen allows.
        var viewHeight = MathF.Max(2f * HalfHeight / (1f - reserved), 2f * HalfWidth / aspect);
        camera.OrthographicSize = viewHeight / 2f;
        var below = viewHeight * (1f - reserved);
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(0f, -below / 2f + viewHeight / 2f, p.Z);
    }
}
