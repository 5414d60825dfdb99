namespace ToyArmory.Runtime;

/// <summary>Named recipes that build a fresh object hierarchy (object templates and resource templates).</summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;

    internal TemplateRegistry(Engine engine) => _engine = engine;
}
