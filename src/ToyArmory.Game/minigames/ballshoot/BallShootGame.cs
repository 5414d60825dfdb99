using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Ball Shoot in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sounds.</summary>
public static class BallShootGame
{
    public const int BuildNumber = 9;
    public const string SceneName = "BallShoot";

    public static readonly MusicLoop Music = new(BallShootNames.Sounds.Music, new(108, 62, LoopStyle.Major, MusicLoops.Sunny, LeadVoice.Pluck, DrumKit.Soft, true, 1006));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "BallShoot",
        StartText = FrameNames.Analytics.StartText("BallShoot"),
        Scene = BuildNumber,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.33f,
        CounterRule = StartCounterRule.EveryThirdLoad,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
        SaveCounterOnWayHome = false,
    };

    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "BallShoot",
        Title = "Ball Shoot",
        Pitch = "Aim the cannon, knock every ball away.",
        Music = Music,
        Tile = new GameTileLook(Palette.Red, c => { c.Circle(80, 140, 30).Fill(Palette.FlatInk); c.Circle(150, 80, 18).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = BallShootScene.Build,
        RegisterTemplates = BallShootScene.RegisterTemplates,
        Art = BallShootArt.Entries,
        Sounds = BallShootSounds.Recipes,
        OnLaunch = MarkFirstEntry,
    };

    /// <summary>A launch from the hub is a fresh entry, stored so that the game's first load plays its menu-in clip.</summary>
    private static void MarkFirstEntry(Engine engine)
    {
        ArcadeState.BallShootFirstEntry = true;
        engine.Settings.Set(SharedSettings.BallShootFirstEntry, 1);
        engine.Settings.Save();
    }
}
