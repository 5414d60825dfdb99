using ToyArmory.Game;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>Everything `sim` can run: the game's scenes and the runtime's demo.</summary>
public static class SimScenes
{
    public static void Register(Engine engine)
    {
        GameSetup.Register(engine);
        DemoScene.Register(engine);
    }

    /// <summary>The registered scenes, by number, from a throwaway engine that runs nothing.</summary>
    public static IReadOnlyList<(int BuildIndex, string Name)> List()
    {
        var folder = Path.Combine(Path.GetTempPath(), "toyarmory-sim-scenes-" + Guid.NewGuid().ToString("N"));
        var engine = new Engine(new EngineOptions { Clock = new ManualClock(), DataFolder = folder });
        Register(engine);
        return engine.Scenes.Registered.ToList();
    }
}
