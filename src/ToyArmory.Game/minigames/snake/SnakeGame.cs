/*
 * Gathers static data and method references into one `Definition`, so scene building, templates,
 * art and sounds run only when its delegates are called. `SnakeMain` reads the same `Profile`
 * object directly.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Snake Blocks in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sounds.</summary>
public static class SnakeGame
{
    /// <summary>
    /// Feeds both `Profile.Scene` and `Definition.BuildNumber`, so the two cannot drift apart.
    /// </summary>
    public const int BuildNumber = 7;
    public const string SceneName = "SnakeBlocks";

    public static readonly MusicLoop Music = new(SnakeNames.Sounds.Music, new(112, 48, LoopStyle.Minor, MusicLoops.Minor, LeadVoice.SoftSquare, DrumKit.Soft, false, 1009));

    /// <summary>
    /// With no start counter stored, `CounterDefault` makes `SnakeMain.StartGame` log -1 + 1 = 0.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Snake",
        StartText = FrameNames.Analytics.StartText("SnakeBlocks"),
        Scene = BuildNumber,
        MenuInDelay = 0.2f,
        CounterDefault = -1,
        HasSecondChance = true,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Must stay below `Music` and `Profile`: static initialisers run in textual order, and placed
    /// above them this one would copy their unset values.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "SnakeBlocks",
        Title = "Snake Blocks",
        Pitch = "Eat the blocks, grow the snake.",
        Music = Music,
        Tile = new GameTileLook(Palette.Orange, c => { c.Circle(110, 150, 14).Fill(Palette.Paper); c.Circle(110, 122, 12).Fill(Palette.Paper); c.Circle(110, 98, 10).Fill(Palette.Paper); c.RoundRect(50, 40, 120, 40, 10).Fill(Palette.Red.Base); }),
        Profile = Profile,
        BuildScene = SnakeScene.Build,
        RegisterTemplates = SnakeScene.RegisterTemplates,
        Art = SnakeArt.Entries,
        Sounds = SnakeSounds.Recipes,
    };
}
