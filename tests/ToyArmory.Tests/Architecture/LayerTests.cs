using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ToyArmory.Game.MiniGames;

namespace ToyArmory.Tests.Architecture;

/// <summary>
/// The layers of docs/architecture.md, read from the built assemblies: every type may use the types of its own
/// namespace and of the layers below its own, never those of a layer above, nor of another namespace in its own
/// layer (two games, the weapons and the banners, never know each other).
/// </summary>
public sealed class LayerTests
{
    /// <summary>The game's layers, lowest first; each holds namespaces that never use one another.</summary>
    private static readonly string[][] GameLayers =
    [
        ["ToyArmory.Game.Content"],
        ["ToyArmory.Game.Host"],
        ["ToyArmory.Game.Shared"],
        ["ToyArmory.Game.Weapons", "ToyArmory.Game.Banners", "ToyArmory.Game.MiniGames.Frame"],
        // Every game's own namespace: one layer, and no game knows another.
        [.. typeof(MiniGameCatalogue).Assembly.GetTypes().Select(t => t.Namespace ?? "")
            .Where(n => n.StartsWith("ToyArmory.Game.MiniGames.", StringComparison.Ordinal) && n is not ("ToyArmory.Game.MiniGames.Frame" or "ToyArmory.Game.MiniGames.Hub"))
            .Distinct()],
        ["ToyArmory.Game.MiniGames"],
        ["ToyArmory.Game.MiniGames.Hub"],
        ["ToyArmory.Game.Shell"],
        ["ToyArmory.Game"],
    ];

    /// <summary>The executable's layers, lowest first.</summary>
    private static readonly string[][] ExecutableLayers =
    [
        ["ToyArmory.Platform"],
        ["ToyArmory.Desktop.Rendering"],
        ["ToyArmory.Host", "ToyArmory.BannerServer", "ToyArmory.Sim"],
        ["ToyArmory.Desktop"],
        ["ToyArmory.Soak"],
        ["ToyArmory.Cli"],
        ["ToyArmory"],
    ];

    /// <summary>The runtime's layers, lowest first: its engine and the subsystems it owns are one layer yet.</summary>
    private static readonly string[][] RuntimeLayers =
    [
        ["ToyArmory.Runtime.Diagnostics"],
        ["ToyArmory.Runtime.Assets"],
        ["ToyArmory.Runtime.Services"],
        ["ToyArmory.Runtime"],
        ["ToyArmory.Runtime.Headless", "ToyArmory.Runtime.Demo"],
    ];

    private static readonly Lazy<ArchUnitNET.Domain.Architecture> Built = new(() => new ArchLoader()
        .LoadAssemblies(typeof(Program).Assembly, typeof(MiniGameCatalogue).Assembly, typeof(Runtime.Engine).Assembly)
        .Build());

    public static TheoryData<string> Projects() => ["game", "executable", "runtime"];

    [Theory]
    [MemberData(nameof(Projects))]
    public void References_run_down_the_layers_and_never_between_two_namespaces_of_one_layer(string project)
    {
        var (layers, assembly) = project switch
        {
            "game" => (GameLayers, typeof(MiniGameCatalogue).Assembly.GetName().Name),
            "executable" => (ExecutableLayers, typeof(Program).Assembly.GetName().Name),
            _ => (RuntimeLayers, typeof(Runtime.Engine).Assembly.GetName().Name),
        };
        var layerOf = new Dictionary<string, int>();
        for (var i = 0; i < layers.Length; i++)
            foreach (var name in layers[i]) layerOf.Add(name, i);

        var types = Built.Value.Types.Where(t => t.Assembly?.Name is { } name && (name == assembly || name.StartsWith(assembly + ",", StringComparison.Ordinal))).ToList();
        Assert.NotEmpty(types);

        var unplaced = types.Select(t => t.Namespace.FullName).Distinct().Where(n => !layerOf.ContainsKey(n)).ToList();
        Assert.True(unplaced.Count == 0, $"namespaces in no layer: {string.Join(", ", unplaced)}");

        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            var from = type.Namespace.FullName;
            foreach (var dependency in type.Dependencies)
            {
                if (dependency.Target?.Namespace?.FullName is not { } to || to == from || !layerOf.TryGetValue(to, out var target)) continue;
                if (target >= layerOf[from]) wrong.Add($"{type.FullName} -> {dependency.Target.FullName}");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} references up a layer or across one:\n{string.Join("\n", wrong.Take(60))}");
    }

    [Fact]
    public void The_checker_sees_a_reference_up_a_layer()
    {
        // The shell uses the weapons; were the layers the other way round, the check would name that reference.
        var shell = Built.Value.Types.Where(t => t.Namespace.FullName == "ToyArmory.Game.Shell");
        Assert.Contains(shell.SelectMany(t => t.Dependencies), d => d.Target?.Namespace?.FullName == "ToyArmory.Game.Weapons");
    }
}
