/*
 * Registers the shell's two scenes and two stage templates with the engine by name; this must come
 * before MainController instantiates the weapon stage.
 */
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

public static class ShellSetup
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(LoaderScene.BuildIndex, ShellNames.Scenes.Loader, LoaderScene.Build);
        engine.Scenes.Register(StartScene.BuildIndex, ShellNames.Scenes.Start, StartScene.Build);
        engine.Templates.Register(ShellNames.Templates.WeaponStage, WeaponStageTemplate.Build);
        engine.Templates.Register(ShellNames.Templates.SpiralPoint, WeaponStageTemplate.BuildPoint);
    }
}
