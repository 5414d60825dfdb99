/*
 * Describes Pong to the arcade as static data. Definition gathers the music, the profile, the art
 * and the sounds, and hands over PongScene.Build as a delegate, so reading it builds no scene.
 * PongMain takes Profile from here for its start delay, and PongScene reads the title and the
 * music's name.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>Pong in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sounds.</summary>
public static class PongGame
{
    public const int BuildNumber = 4;
    public const string SceneName = "Pong";

    public static readonly MusicLoop Music = new(PongNames.Sounds.Music, new(118, 55, LoopStyle.Major, MusicLoops.Pop, LeadVoice.SoftSquare, DrumKit.Full, false, 1005));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Pong",
        StartText = FrameNames.Analytics.StartText("Pong"),
        Scene = BuildNumber,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.4f,
        HasSecondChance = true,
        PublishesInstance = false,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Static initialisers run in textual order, so Music and Profile must stay above this
    /// property; below it, they would be copied while still unset.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "Pong",
        Title = "Pong",
        Pitch = "Keep the ball in play as it speeds up.",
        Music = Music,
        Tile = new GameTileLook(Palette.Blue, c => { c.Rect(40, 60, 16, 70).Fill(Palette.Paper); c.Rect(164, 90, 16, 70).Fill(Palette.Paper); c.Circle(110, 110, 12).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = PongScene.Build,
        Art = PongArt.Entries,
        Sounds = PongSounds.Recipes,
    };
}
