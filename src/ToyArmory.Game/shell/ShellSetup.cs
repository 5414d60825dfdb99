using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

public static class ShellSetup
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(LoaderScene.BuildIndex, LoaderScene.Name, LoaderScene.Build);
        engine.Scenes.Register(StartScene.BuildIndex, StartScene.Name, StartScene.Build);
        engine.Templates.Register(WeaponStageTemplate.Name, WeaponStageTemplate.Build);
        engine.Templates.Register(WeaponStageTemplate.PointTemplate, WeaponStageTemplate.BuildPoint);
    }
}
