using System.Reflection;
using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>
/// Registers the game's scenes and templates with an engine. Each subsystem adds its own part in its
/// folder (a partial method), so a subsystem not built yet simply registers nothing.
/// </summary>
public static partial class GameSetup
{
    /// <summary>The assembly whose script classes have their class-wide state reset for every new run.</summary>
    public static Assembly ScriptAssembly => typeof(GameSetup).Assembly;

    public static void Register(Engine engine)
    {
        RegisterShell(engine);
        RegisterWeapons(engine);
        RegisterArcade(engine);
        RegisterBanners(engine);
    }

    static partial void RegisterShell(Engine engine);
    static partial void RegisterWeapons(Engine engine);
    static partial void RegisterArcade(Engine engine);
    static partial void RegisterBanners(Engine engine);
}
