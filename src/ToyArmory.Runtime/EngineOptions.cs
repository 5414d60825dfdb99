using System.Reflection;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime;

/// <summary>What a host hands to a new engine: the outside world and the start conditions.</summary>
public sealed class EngineOptions
{
    public required IClock Clock { get; init; }
    public required string DataFolder { get; init; }
    public IHostActivity? Host { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public ILinkOpener? LinkOpener { get; init; }
    public Log? Log { get; init; }
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public bool EditorMode { get; init; }

    /// <summary>Game assemblies whose script classes' static fields start every run at their initial values.</summary>
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];

    /// <summary>Settings of the host for the game's scene builders, such as "banner.url" (the banner server's base address).</summary>
    public IReadOnlyDictionary<string, string> Configuration { get; init; } = new Dictionary<string, string>();
}
