namespace ToyArmory.Runtime;

/// <summary>User-interface canvases and the pointer events of widgets and world objects.</summary>
public sealed class UISystem
{
    private readonly Engine _engine;

    internal UISystem(Engine engine) => _engine = engine;

    /// <summary>Sends this frame's pointer events to widgets and objects.</summary>
    internal void DispatchPointer() { }
}
