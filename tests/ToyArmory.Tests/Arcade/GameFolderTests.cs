using ArchUnitNET.Loader;
using ToyArmory.Game.MiniGames;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// A game's types are its folder's own: outside its namespace only the catalogue refers to them (through the
/// game's definition), so the hub, the shell, the sound bank and the executable reach a game by its catalogue row.
/// </summary>
public sealed class GameFolderTests
{
    private static readonly Lazy<ArchUnitNET.Domain.Architecture> Built = new(() => new ArchLoader()
        .LoadAssemblies(typeof(Program).Assembly, typeof(MiniGameCatalogue).Assembly)
        .Build());

    /// <summary>Each game's namespace, where its definition's class is.</summary>
    private static readonly HashSet<string> GameNamespaces =
        [.. MiniGameCatalogue.Games.Select(g => g.Game.Tile.Emblem.Method.DeclaringType!.Namespace!)];

    private static readonly string CatalogueNamespace = typeof(MiniGameCatalogue).Namespace!;

    [Fact]
    public void Every_game_has_a_namespace_of_its_own() => Assert.Equal(MiniGameCatalogue.Games.Count, GameNamespaces.Count);

    [Fact]
    public void No_type_outside_a_game_and_the_catalogue_uses_a_games_type()
    {
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in Built.Value.Types)
        {
            var from = type.Namespace.FullName;
            if (from == CatalogueNamespace) continue;
            foreach (var dependency in type.Dependencies)
                if (dependency.Target?.Namespace?.FullName is { } to && to != from && GameNamespaces.Contains(to))
                    wrong.Add($"{type.FullName} -> {dependency.Target.FullName}");
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} references to a game from outside it:\n{string.Join("\n", wrong.Take(60))}");
    }

    [Fact]
    public void The_checker_sees_the_catalogues_references_to_the_games()
    {
        var catalogue = Built.Value.Types.Where(t => t.Namespace.FullName == CatalogueNamespace);
        var reached = catalogue.SelectMany(t => t.Dependencies).Select(d => d.Target?.Namespace?.FullName).ToHashSet();
        Assert.Superset(GameNamespaces, reached.OfType<string>().ToHashSet());
    }
}
