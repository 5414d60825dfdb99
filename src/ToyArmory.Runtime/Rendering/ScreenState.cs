namespace ToyArmory.Runtime;

/// <summary>The screen in pixels; points have their origin at the bottom-left.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; internal set; }
    public int Height { get; internal set; }
}
