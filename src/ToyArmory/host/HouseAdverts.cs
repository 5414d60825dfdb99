using ToyArmory.Game.MiniGames;

namespace ToyArmory.Host;

/// <summary>One house advert: a mini-game of our own, with its hub tile, its name and a line that sells it.</summary>
public sealed record HouseAdvert(MiniGameEntry Game, string Pitch)
{
    public string Title => Game.Game.Title;
}

/// <summary>The house adverts, one per mini-game of the catalogue, shown in turn.</summary>
public static class HouseAdverts
{
    private static readonly Dictionary<int, string> Pitches = new()
    {
        [2] = "Grow the stick, bridge the gap, don't fall in!",
        [3] = "Drop the blocks and stack them to the sky.",
        [4] = "Keep the ball in play as it speeds up.",
        [5] = "Blast the meteors before they reach you.",
        [6] = "Flick the ball past the keeper. Score!",
        [7] = "Eat the blocks, grow the snake.",
        [8] = "Carve down the slope and dodge the trees.",
        [9] = "Aim the cannon, knock every ball away.",
        [10] = "Slip through the gaps before they close.",
        [11] = "Guide the ball down, floor by floor.",
        [15] = "Bounce from ring to ring, as high as you dare.",
    };

    public static IReadOnlyList<HouseAdvert> All { get; } =
        [.. MiniGameCatalogue.Games.Select(g => new HouseAdvert(g, Pitches.GetValueOrDefault(g.BuildNumber, "Play it now in ToyArmory!")))];

    private static readonly Dictionary<string, HouseAdvert> ByTitle = All.ToDictionary(a => a.Title);

    /// <summary>The advert of that title (looked up in every frame an advert shows, so by dictionary).</summary>
    public static HouseAdvert? Find(string title) => ByTitle.GetValueOrDefault(title);
}
