/*
 * Registers the shell's two scenes by build index and name, and its two stage templates by name,
 * so the engine can build them on request.
 */
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

public static class ShellSetup
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(LoaderScene.BuildIndex, LoaderScene.Name, LoaderScene.Build);
        engine.Scenes.Register(StartScene.BuildIndex, StartScene.Name, StartScene.Build);
        engine.Templates.Register(ToyInstTemplate.Name, ToyInstTemplate.Build);
        engine.Templates.Register(ToyInstTemplate.PointTemplate, ToyInstTemplate.BuildPoint);
    }
}
