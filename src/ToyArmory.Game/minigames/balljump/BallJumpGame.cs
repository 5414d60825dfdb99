/*
 * Gathers what the catalogue needs to list, register and draw Ball Jump. BallJumpMain returns the
 * same Profile object that Definition carries, so a changed setting reaches both.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Ball Jump in the arcade: its tile, its frame profile, its scene, templates and art.</summary>
public static class BallJumpGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "BallJump",
        StartText = "MiniGameStarted: BallJump",
        Scene = BallJumpScene.BuildIndex,
        MenuInDelay = 0.2f,
        SaveCounterOnWayHome = false,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
    };

    /// <summary>
    /// Must stay below Profile: static initialisers run in textual order, so declared above it this
    /// would capture a null profile.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Ball Jump",
        Tile = new GameTileLook(Palette.Teal, c => { c.Circle(110, 150, 24).Fill(Palette.Paper); c.Arc(110, 100, 40, 200, 140).Stroke(Palette.Paper, 8); }),
        Profile = Profile,
        BuildScene = BallJumpScene.Build,
        RegisterTemplates = BallJumpScene.RegisterTemplates,
        Art = BallJumpArt.Entries,
    };
}
