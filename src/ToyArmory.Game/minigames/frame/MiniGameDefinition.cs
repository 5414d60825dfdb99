using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>How a game's hub tile looks: the plastic of the rounded square and the emblem drawn on it (220 px canvas).</summary>
public sealed record GameTileLook(ToyColour Colour, Action<ArtCanvas> Emblem);

/// <summary>
/// Everything one mini-game brings to the arcade, declared in the game's own folder and nowhere else: its build
/// number and names, its title, tile, music and advert line, and, once it is built, its frame profile, its scene
/// and templates, its art for the gallery and its sounds. The catalogue, the hub, the sound bank and the house
/// adverts read it. A game whose <see cref="BuildScene"/> is null is shown in the hub as coming soon.
/// </summary>
public sealed record MiniGameDefinition
{
    /// <summary>Build number of the game's scene: the hub launches it by this number and its tile is named by it.</summary>
    public required int BuildNumber { get; init; }

    /// <summary>The scene's registered name.</summary>
    public required string SceneName { get; init; }

    /// <summary>The name the hub's launch event carries; null where the hub has none.</summary>
    public string? HubName { get; init; }

    /// <summary>Name on the hub tile and the start menu.</summary>
    public required string Title { get; init; }

    public required GameTileLook Tile { get; init; }

    /// <summary>The loop the game's music source plays, added to the sound bank.</summary>
    public MusicLoop? Music { get; init; }

    /// <summary>The line a house advert sells the game with; null for the adverts' common line.</summary>
    public string? Pitch { get; init; }

    /// <summary>The frame's values for the game's main script (names, timings, shared parts it has).</summary>
    public MiniGameProfile? Profile { get; init; }

    /// <summary>Builds the game's scene; null while the game is not built yet.</summary>
    public Action<Engine>? BuildScene { get; init; }

    /// <summary>Registers the game's templates (pooled pieces, spawned objects).</summary>
    public Action<Engine>? RegisterTemplates { get; init; }

    /// <summary>What the hub does for the game as it launches it, before the advert and the event.</summary>
    public Action<Engine>? OnLaunch { get; init; }

    /// <summary>The game's own sprites, for the gallery and the start-up warm-up.</summary>
    public Func<IEnumerable<ArtEntry>>? Art { get; init; }

    /// <summary>The game's own sounds, added to the sound bank.</summary>
    public Func<IEnumerable<SoundRecipe>>? Sounds { get; init; }

    public bool IsBuilt => BuildScene != null;
}
