using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Game.MiniGames.StickBridge;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames;

public static class MiniGamesSetup
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(StickBridgeScene.BuildIndex, StickBridgeScene.Name, StickBridgeScene.Build);
        engine.Scenes.Register(StackScene.BuildIndex, StackScene.Name, StackScene.Build);
        StackScene.RegisterTemplates(engine);
        engine.Scenes.Register(SecretScene.BuildIndex, SecretScene.Name, SecretScene.Build);
        engine.Templates.Register(HubTemplate.Name, HubTemplate.Build);
        // The hub's clock reset belongs to the start scene's load, but the hub sleeps in a closed panel until
        // opened; a game left from its pause would otherwise freeze the start scene's timed steps.
        engine.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == MiniGameMain.StartSceneBuildIndex) engine.Time.TimeScale = 1f;
        };
    }
}
