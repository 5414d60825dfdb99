namespace ToyArmory.Runtime;

public sealed partial class Engine
{
    /// <summary>The enabled camera on an active object tagged "MainCamera" (else the first enabled camera), or null.</summary>
    public Camera? MainCamera => Rendering.FindMainCamera();
}
