/*
 * Gathers the game's tile painter, frame profile, scene builder and art list into the single
 * definition that stands for it.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>Drop The Ball in the arcade: its tile, its frame profile, its scene and art.</summary>
public static class DropTheBallGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "DropTheBall",
        StartText = "MiniGameStarted: DropTheBall",
        Scene = DropTheBallScene.BuildIndex,
        MenuInDelay = 0.2f,
    };

    /// <summary>
    /// Profile has to stay above this property: static initialisers run from top to bottom, so in
    /// the other order Definition would store a null profile.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Drop The Ball",
        Tile = new GameTileLook(Palette.Yellow, c => { c.Circle(110, 70, 20).Fill(Palette.Red.Base); c.Rect(40, 120, 60, 14).Fill(Palette.FlatInk); c.Rect(120, 150, 60, 14).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = DropTheBallScene.Build,
        Art = DropTheBallArt.Entries,
    };
}
