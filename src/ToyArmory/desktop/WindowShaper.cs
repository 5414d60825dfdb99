using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>Window sizes for the shapes the game asks for: 16:9 either way, as large as the display allows.</summary>
public static class WindowShaper
{
    /// <summary>Room left for task bars and window borders, per side.</summary>
    public const int Margin = 48;
    public const int MinSide = 160;

    public static (int Width, int Height) Fit(WindowShape orientation, int displayWidth, int displayHeight, int margin = Margin)
    {
        var (aspectW, aspectH) = orientation == WindowShape.Landscape ? (16, 9) : (9, 16);
        var roomW = Math.Max(MinSide, displayWidth - 2 * margin);
        var roomH = Math.Max(MinSide, displayHeight - 2 * margin);
        var scale = Math.Min((double)roomW / aspectW, (double)roomH / aspectH);
        return (Math.Max(1, (int)(aspectW * scale)), Math.Max(1, (int)(aspectH * scale)));
    }

    public static WindowShape Of(int width, int height) => width >= height ? WindowShape.Landscape : WindowShape.Portrait;
}

/// <summary>The two window shapes an orientation request can ask for.</summary>
public enum WindowShape { Landscape, Portrait }
