using ToyArmory.Game.MiniGames;

namespace ToyArmory.Host;

/// <summary>One house advert: a mini-game of our own, with its hub tile, its name and a line that sells it.</summary>
public sealed record HouseAdvert(MiniGameEntry Game, string Pitch)
{
    public string Title => Game.Game.Title;
}

/// <summary>The house adverts, one per mini-game of the catalogue, shown in turn, each with its game's own line.</summary>
public static class HouseAdverts
{
    /// <summary>The line of a game whose definition brings none.</summary>
    private const string CommonPitch = "Play it now in ToyArmory!";

    public static IReadOnlyList<HouseAdvert> All { get; } =
        [.. MiniGameCatalogue.Games.Select(g => new HouseAdvert(g, g.Game.Pitch ?? CommonPitch))];

    private static readonly Dictionary<string, HouseAdvert> ByTitle = All.ToDictionary(a => a.Title);

    /// <summary>The advert of that title (looked up in every frame an advert shows, so by dictionary).</summary>
    public static HouseAdvert? Find(string title) => ByTitle.GetValueOrDefault(title);
}
