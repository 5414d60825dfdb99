using System.Reflection;
using ToyArmory.Game.Banners;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>Registers the game's scenes and templates with an engine, one subsystem after the other.</summary>
public static class GameSetup
{
    /// <summary>The assembly whose script classes have their class-wide state reset for every new run.</summary>
    public static Assembly ScriptAssembly => typeof(GameSetup).Assembly;

    public static void Register(Engine engine)
    {
        ShellSetup.Register(engine);
        WeaponSetup.Register(engine);
        MiniGamesSetup.Register(engine);
        BannerSetup.Register(engine);
    }
}
