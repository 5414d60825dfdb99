namespace ToyArmory.Runtime;

/// <summary>Where played sounds go: the speakers on the desktop, a recorder in tests.</summary>
public interface IAudioOutput
{
}

public sealed class AudioSystem
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine, IAudioOutput? output)
    {
        _engine = engine;
        Output = output;
    }

    public IAudioOutput? Output { get; }
}
