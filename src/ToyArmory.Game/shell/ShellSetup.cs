using ToyArmory.Game.Scenes;
using ToyArmory.Runtime;

namespace ToyArmory.Game;

public static partial class GameSetup
{
    static partial void RegisterShell(Engine engine)
    {
        engine.Scenes.Register(LoaderScene.BuildIndex, LoaderScene.Name, LoaderScene.Build);
        engine.Scenes.Register(StartScene.BuildIndex, StartScene.Name, StartScene.Build);
        engine.Templates.Register(ToyInstTemplate.Name, ToyInstTemplate.Build);
        engine.Templates.Register(ToyInstTemplate.PointTemplate, ToyInstTemplate.BuildPoint);
    }
}
