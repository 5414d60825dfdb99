/*
 * Pins the text and numbers behind the named constants of the mini-game frame and hub. Two tables
 * pair a value from the game's code with the literal it must equal, and a theory for each table
 * compares them row by row. A separate fact does the same for the scene build numbers. No engine
 * is started, so a failure here points to a changed name and not to changed behaviour.
 */
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// The frame's and the hub's names as the players, the host and the stored sessions know them: every other test
/// reads them from the tables, so this is where a changed character shows.
/// </summary>
public sealed class ArcadeNamesTests
{
    /// <summary>
    /// The right-hand side must stay a plain literal: built from the same constants, a row would
    /// pass whatever the text became. Spellings such as "gameOverCoindDispay" are the exact values
    /// expected, so tidying one side alone fails its row. Two rows check composed names: Caption
    /// puts "Caption" after the button's name, giving "ResumeButtonCaption", and StartText("Stack")
    /// gives "MiniGameStarted: Stack". A new constant is covered only once it has a row here.
    /// </summary>
    public static TheoryData<string, string> FrameTable => new()
    {
        { FrameNames.Menus.Canvas, "MenuCanvas" },
        { FrameNames.Menus.Start, "startMenu" },
        { FrameNames.Menus.Main, "mainMenu" },
        { FrameNames.Menus.StartPanel, "startPanel" },
        { FrameNames.Menus.Game, "gameMenu" },
        { FrameNames.Menus.GamePanel, "gamePanel" },
        { FrameNames.Menus.Exit, "exitMenu" },
        { FrameNames.Menus.GameOver, "gameOverMenu" },
        { FrameNames.Buttons.Play, "PlayButton" },
        { FrameNames.Buttons.Pause, "PauseButton" },
        { FrameNames.Buttons.PlayAgain, "PlayAgainButton" },
        { FrameNames.Buttons.Home, "HomeButton" },
        { FrameNames.Buttons.WatchVideo, "WatchVideoButton" },
        { FrameNames.Buttons.Resume, "ResumeButton" },
        { FrameNames.Buttons.Leave, "LeaveButton" },
        { FrameNames.Buttons.Caption(FrameNames.Buttons.Resume), "ResumeButtonCaption" },
        { FrameNames.Labels.Score, "scoreDisplay" },
        { FrameNames.Labels.Diamonds, "diamondDisplay" },
        { FrameNames.Labels.GameOverScore, "gameOverCoindDispay" },
        { FrameNames.Labels.GameOverDiamonds, "gameOverDiamondDispay" },
        { FrameNames.Labels.WatchVideo, "WatchVideoText" },
        { FrameNames.Parts.Title, "Title" },
        { FrameNames.Parts.TapToPlay, "TapToPlay" },
        { FrameNames.Parts.ScorePlate, "ScorePlate" },
        { FrameNames.Parts.ScoreIcon, "ScoreIcon" },
        { FrameNames.Parts.DiamondIcon, "DiamondIcon" },
        { FrameNames.Parts.Dim, "Dim" },
        { FrameNames.Parts.Caption, "Caption" },
        { FrameNames.Parts.Panel, "Panel" },
        { FrameNames.Parts.ScoreTitle, "ScoreTitle" },
        { FrameNames.Parts.WatchVideoIcon, "WatchVideoIcon" },
        { FrameNames.Parts.PausedTitle, "PausedTitle" },
        { FrameNames.Parts.Camera, "Main Camera" },
        { FrameNames.Parts.CameraTag, "MainCamera" },
        { FrameNames.Parts.Music, "Music" },
        { FrameNames.Texts.TapToPlay, "TAP TO PLAY" },
        { FrameNames.Texts.GameOver, "GAME OVER" },
        { FrameNames.Texts.Score, "SCORE" },
        { FrameNames.Texts.WatchVideo, "WATCH A VIDEO" },
        { FrameNames.Texts.Paused, "PAUSED" },
        { FrameNames.Texts.Resume, "RESUME" },
        { FrameNames.Texts.Leave, "LEAVE" },
        { FrameNames.Methods.WatchVideo, "WatchVideo" },
        { FrameNames.Sounds.Click, "button_click" },
        { FrameNames.Sounds.MenuIn, "menu_in" },
        { FrameNames.Sounds.GameOver, "game_over" },
        { FrameNames.Sounds.Coin, "coin" },
        { FrameNames.Sounds.Point, "point" },
        { FrameNames.Sounds.Bonus, "bonus" },
        { FrameNames.Sounds.Hit, "hit" },
        { FrameNames.Sounds.Explosion, "explosion" },
        { FrameNames.Sounds.LifeLost, "life_lost" },
        { FrameNames.Sounds.Jump, "jump" },
        { FrameNames.Sounds.Bounce, "bounce" },
        { FrameNames.Sounds.Turn, "turn" },
        { FrameNames.Sounds.Cut, "cut" },
        { FrameNames.Sounds.Perfect, "perfect" },
        { FrameNames.Sounds.WaterSplash, "water_splash" },
        { FrameNames.Sounds.CannonShot, "cannon_shot" },
        { FrameNames.Sounds.SkiLoop, "ski_loop" },
        { FrameNames.Analytics.MiniGameStarted, "MiniGameStarted" },
        { FrameNames.Analytics.MiniGameAds, "MiniGameADS" },
        { FrameNames.Analytics.StartText("Stack"), "MiniGameStarted: Stack" },
    };

    /// <summary>
    /// Numbered names are checked through one sample each, with the number appended unpadded:
    /// GameButton(7) gives "MiniGameButton7" and GameTitle(15) gives "MiniGameTitle15". Art has two
    /// forms for the same number, "hub/tile-9" from Tile and "hub tile 9" from TileEntry, so a
    /// change to one does not carry over to the other. OnFace adds "On" to the switch's own name.
    /// </summary>
    public static TheoryData<string, string> HubTable => new()
    {
        { HubNames.Objects.Backdrop, "HubBackdrop" },
        { HubNames.Objects.CloseButton, "HubCloseButton" },
        { HubNames.Objects.Title, "HubTitle" },
        { HubNames.Objects.GameGrid, "GameGrid" },
        { HubNames.Objects.ComingSoonNotice, "ComingSoonNotice" },
        { HubNames.Objects.ComingSoonText, "ComingSoonText" },
        { HubNames.Objects.ComingSoonCaption, "ComingSoonCaption" },
        { HubNames.GameButton(7), "MiniGameButton7" },
        { HubNames.GameTitle(15), "MiniGameTitle15" },
        { HubNames.OtherApp(3), "OtherApp3" },
        { HubNames.OtherAppCaption(11), "OtherAppCaption11" },
        { HubNames.OtherAppSetting(2), "arcade.otherApp2" },
        { HubNames.Switches.Music, "MusicSwitch" },
        { HubNames.Switches.Effects, "EffectsSwitch" },
        { HubNames.Switches.OnFace(HubNames.Switches.Music), "MusicSwitchOn" },
        { HubNames.Secret.Entry, "HiddenEntry" },
        { HubNames.Secret.Scene, "Secret" },
        { HubNames.Secret.Canvas, "SecretCanvas" },
        { HubNames.Secret.Title, "SecretTitle" },
        { HubNames.Secret.Star, "SecretStar" },
        { HubNames.Secret.TapCount, "secretCount" },
        { HubNames.Texts.Title, "MINI GAMES" },
        { HubNames.Texts.ComingSoon, "COMING SOON" },
        { HubNames.Texts.UnknownGame, "This game" },
        { HubNames.Texts.SecretTitle, "YOU FOUND IT!" },
        { HubNames.Art.SecretStar, "hub/secret-star" },
        { HubNames.Art.SecretStarEntry, "hub secret star" },
        { HubNames.Art.Tile(9), "hub/tile-9" },
        { HubNames.Art.TileEntry(9), "hub tile 9" },
        { HubNames.Art.OtherApp(4), "hub/app-4" },
        { HubNames.Art.OtherAppEntry(4), "hub app 4" },
        { HubNames.Analytics.ClickOnApp, "ClickOnApp" },
        { HubNames.Logs.LaunchLoad, "Prolazi li 1" },
        { HubTemplate.Name, "MiniGamesHub" },
        { MiniGameHub.StoreAddress, "market://details?id=" },
    };

    /// <summary>
    /// Runs once per row, so one changed name fails alone and the other rows still report. The
    /// comparison is exact, so a difference in case or a space counts as a change.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameTable))]
    public void The_frames_names_keep_their_text(string name, string expected) => Assert.Equal(expected, name);

    /// <summary>
    /// Kept apart from the frame's theory, so the failing test's name tells which table the row
    /// belongs to.
    /// </summary>
    [Theory]
    [MemberData(nameof(HubTable))]
    public void The_hubs_names_keep_their_text(string name, string expected) => Assert.Equal(expected, name);

    /// <summary>
    /// Scenes are started by number as well as by name, so a shifted number would open a different
    /// scene or none.
    /// </summary>
    [Fact]
    public void The_scenes_of_the_frame_and_the_hub_keep_their_build_numbers()
    {
        // The start scene tests pass this same 1 as a literal when they start a run, so they would
        // have to change with it.
        Assert.Equal(1, MiniGameMain.StartSceneBuildIndex);
        Assert.Equal(18, SecretScene.BuildIndex);
        // The hub holds its own constant for the hidden scene; comparing it with the scene's own
        // index keeps the two from drifting apart when 18 is changed in one place.
        Assert.Equal(SecretScene.BuildIndex, MiniGameHub.HiddenScene);
    }
}
