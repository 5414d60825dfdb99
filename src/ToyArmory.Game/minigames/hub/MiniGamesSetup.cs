using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The arcade's scenes and templates: every built game of the catalogue, the hub and the secret screen.</summary>
public static class MiniGamesSetup
{
    public static void Register(Engine engine)
    {
        foreach (var entry in MiniGameCatalogue.Games)
        {
            if (entry.Game.BuildScene is not { } build) continue;
            engine.Scenes.Register(entry.BuildNumber, entry.SceneName, build);
            entry.Game.RegisterTemplates?.Invoke(engine);
        }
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
