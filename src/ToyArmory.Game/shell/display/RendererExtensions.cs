using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

public static class RendererExtensions
{
    /// <summary>The renderer's bounding box meets the six planes of the camera's view.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => renderer.IsVisibleFrom((Camera?)camera);
}
