using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>Names every scene of the game gives its common objects.</summary>
public static class SceneNames
{
    /// <summary>The object that carries a scene's main camera.</summary>
    public const string MainCamera = "Main Camera";
    /// <summary>Its tag, which makes the runtime take it as the main camera.</summary>
    public const string MainCameraTag = Camera.MainTag;
}
