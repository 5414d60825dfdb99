using System.Reflection;
using ToyArmory.Game.Banners;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Hub;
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

    /// <summary>
    /// Starts drawing the pictures of the scene a run opens first, on the thread pool, so that they are ready (or
    /// nearly) when the scene is built; the pictures are cached, so this only moves the work earlier.
    /// </summary>
    public static Task DrawFirstSceneArt(int scene) =>
        scene == LoaderScene.BuildIndex ? Task.Run(LoaderScene.DrawArt) : Task.CompletedTask;
}
