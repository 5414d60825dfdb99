namespace ToyArmory.Runtime;

/// <summary>Requests for text and pictures, completed on the main thread.</summary>
public sealed class WebRequests
{
    private readonly Engine _engine;

    internal WebRequests(Engine engine) => _engine = engine;

    /// <summary>Completes finished requests; called once a frame on the main thread.</summary>
    internal void Pump() { }
}
