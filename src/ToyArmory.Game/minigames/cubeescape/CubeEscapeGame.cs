/*
 * Supplies the settings under which the arcade runs Cube Escape: a definition joins title, tile,
 * scene builder, templates and art to one profile, which the main script also reads for its
 * first-frame wait and stored-counter default.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>Cube Escape in the arcade: its tile, its frame profile, its scene and art.</summary>
public static class CubeEscapeGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "CubeEscape",
        StartText = "MiniGameStarted: CubeEscape",
        Scene = 10,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.12f,
        MenuInDelay = 0.2f,
        CounterRule = StartCounterRule.AlwaysZero,
        CounterDefault = -1,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
        PublishesInstance = false,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Must stay below Profile: static initialisers run in textual order, so above it this would
    /// pick up null.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Cube Escape",
        Tile = new GameTileLook(Palette.Pink, c => { c.RoundRect(80, 80, 60, 60, 10).Fill(Palette.Paper); c.Rect(30, 170, 160, 10).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = CubeEscapeScene.Build,
        RegisterTemplates = CubeEscapeScene.RegisterTemplates,
        Art = CubeEscapeArt.Entries,
    };
}
