/*
 * Binds Stack to the arcade through one MiniGameDefinition that holds the scene builder, template
 * registration and art list as method references, so they do their work only when called, while
 * StackScene and StackMain read the title, music name and frame profile back from here.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>Stack in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene and art.</summary>
public static class StackGame
{
    public const int BuildNumber = 3;
    public const string SceneName = "Stack";

    public static readonly MusicLoop Music = new(StackNames.Sounds.Music, new(110, 57, LoopStyle.Minor, MusicLoops.Minor, LeadVoice.Sine, DrumKit.Soft, true, 1003));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Stack",
        StartText = FrameNames.Analytics.StartText("Stack"),
        Scene = BuildNumber,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.2f,
    };

    /// <summary>
    /// Keep this below Music and Profile: static initialisers run from top to bottom, and above
    /// them it would store null for both.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "Stack",
        Title = "Stack",
        Pitch = "Drop the blocks and stack them to the sky.",
        Music = Music,
        Tile = new GameTileLook(Palette.Purple, c => { c.Rect(60, 140, 100, 26).Fill(Palette.Yellow.Base); c.Rect(70, 112, 84, 26).Fill(Palette.Orange.Base); c.Rect(80, 84, 66, 26).Fill(Palette.Red.Base); c.Rect(86, 56, 56, 26).Fill(Palette.Pink.Base); }),
        Profile = Profile,
        BuildScene = StackScene.Build,
        RegisterTemplates = StackScene.RegisterTemplates,
        Art = StackArt.Entries,
    };
}
