using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>How a game's hub tile looks: the plastic of the rounded square and the emblem drawn on it (220 px canvas).</summary>
public sealed record GameTileLook(ToyColour Colour, Action<ArtCanvas> Emblem);

/// <summary>
/// Everything one mini-game brings to the arcade, declared in the game's own folder: its title and tile, and,
/// once it is built, its frame profile, its scene and templates, its art for the gallery and its sounds.
/// A game whose <see cref="BuildScene"/> is null is shown in the hub as coming soon.
/// </summary>
public sealed record MiniGameDefinition
{
    /// <summary>Name on the hub tile and the start menu.</summary>
    public required string Title { get; init; }

    public required GameTileLook Tile { get; init; }

    /// <summary>The frame's values for the game's main script (names, timings, shared parts it has).</summary>
    public MiniGameProfile? Profile { get; init; }

    /// <summary>Builds the game's scene; null while the game is not built yet.</summary>
    public Action<Engine>? BuildScene { get; init; }

    /// <summary>Registers the game's templates (pooled pieces, spawned objects).</summary>
    public Action<Engine>? RegisterTemplates { get; init; }

    /// <summary>The game's own sprites, for the gallery and the start-up warm-up.</summary>
    public Func<IEnumerable<ArtEntry>>? Art { get; init; }

    /// <summary>The game's own sounds, added to the sound bank.</summary>
    public Func<IEnumerable<SoundRecipe>>? Sounds { get; init; }
}
