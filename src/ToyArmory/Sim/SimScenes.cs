using ToyArmory.Game;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Demo;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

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
    public static IReadOnlyList<(int BuildIndex, string Name)> List() => List(Register);

    /// <summary>The scenes a set-up registers, from a throwaway engine that runs nothing.</summary>
    public static IReadOnlyList<(int BuildIndex, string Name)> List(Action<Engine> register)
    {
        var folder = Path.Combine(Path.GetTempPath(), "toyarmory-sim-scenes-" + Guid.NewGuid().ToString("N"));
        var engine = new Engine(new EngineOptions { Clock = new ManualClock(), DataFolder = folder });
        register(engine);
        return engine.Scenes.Registered.ToList();
    }

    /// <summary>The build number of the scene named by number or name among <paramref name="scenes"/>; null when none is.</summary>
    public static int? Find(IReadOnlyList<(int BuildIndex, string Name)> scenes, string scene)
    {
        foreach (var (index, name) in scenes)
            if (name == scene || (int.TryParse(scene, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) && n == index))
                return index;
        return null;
    }

    /// <summary>"0 Loader, 1 startScene, ...", for messages.</summary>
    public static string Describe(IReadOnlyList<(int BuildIndex, string Name)> scenes) =>
        string.Join(", ", scenes.Select(s => $"{s.BuildIndex} {s.Name}"));
}
