using ToyArmory.Game.Content;
using ToyArmory.Game.Host;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>
/// The frame's own names, the same in all eleven games: the menus' objects, which the buttons, the back key and the
/// tests find them by, the shared clips, and the analytics texts the host receives.
/// </summary>
public static class FrameNames
{
    /// <summary>The menus' objects. A game names its start and game menus by one of the pairs here.</summary>
    public static class Menus
    {
        public const string Canvas = "MenuCanvas";
        public const string Start = "startMenu";
        /// <summary>The start menu's name in the games that call it their main menu.</summary>
        public const string Main = "mainMenu";
        public const string StartPanel = "startPanel";
        public const string Game = "gameMenu";
        public const string GamePanel = "gamePanel";
        public const string Exit = "exitMenu";
        public const string GameOver = "gameOverMenu";
    }

    public static class Buttons
    {
        public const string Play = "PlayButton";
        public const string Pause = "PauseButton";
        public const string PlayAgain = "PlayAgainButton";
        public const string Home = "HomeButton";
        public const string WatchVideo = "WatchVideoButton";
        public const string Resume = "ResumeButton";
        public const string Leave = "LeaveButton";

        /// <summary>The caption label of a wide button.</summary>
        public static string Caption(string button) => button + "Caption";
    }

    /// <summary>The counters' labels.</summary>
    public static class Labels
    {
        public const string Score = "scoreDisplay";
        public const string Diamonds = "diamondDisplay";
        public const string GameOverScore = "gameOverCoindDispay";
        public const string GameOverDiamonds = "gameOverDiamondDispay";
        public const string WatchVideo = "WatchVideoText";
    }

    /// <summary>The menus' other pieces, and the objects every game scene has.</summary>
    public static class Parts
    {
        public const string Title = "Title";
        public const string TapToPlay = "TapToPlay";
        public const string ScorePlate = "ScorePlate";
        public const string ScoreIcon = "ScoreIcon";
        public const string DiamondIcon = "DiamondIcon";
        /// <summary>The cover that dims the game under the game-over screen and the exit menu.</summary>
        public const string Dim = "Dim";
        public const string Caption = "Caption";
        public const string Panel = "Panel";
        public const string ScoreTitle = "ScoreTitle";
        public const string WatchVideoIcon = "WatchVideoIcon";
        public const string PausedTitle = "PausedTitle";
        /// <summary>The camera object, which carries the main script and the effects source.</summary>
        public const string Camera = SceneNames.MainCamera;
        /// <summary>The tag the runtime finds the main camera by.</summary>
        public const string CameraTag = SceneNames.MainCameraTag;
        /// <summary>The camera's child that plays the music loop.</summary>
        public const string Music = "Music";
    }

    /// <summary>What the menus say.</summary>
    public static class Texts
    {
        public const string TapToPlay = "TAP TO PLAY";
        public const string GameOver = "GAME OVER";
        public const string Score = "SCORE";
        public const string WatchVideo = "WATCH A VIDEO";
        public const string Paused = "PAUSED";
        public const string Resume = "RESUME";
        public const string Leave = "LEAVE";
    }

    /// <summary>Methods the buttons call by name that the frame itself does not declare.</summary>
    public static class Methods
    {
        public const string WatchVideo = "WatchVideo";
    }

    /// <summary>The arcade's shared clips in the sound bank.</summary>
    public static class Sounds
    {
        public const string Click = "button_click";
        public const string MenuIn = "menu_in";
        public const string GameOver = "game_over";
        public const string Coin = "coin";
        public const string Point = "point";
        public const string Bonus = "bonus";
        public const string Hit = "hit";
        public const string Explosion = "explosion";
        public const string LifeLost = "life_lost";
        public const string Jump = "jump";
        public const string Bounce = "bounce";
        public const string Turn = "turn";
        public const string Cut = "cut";
        public const string Perfect = "perfect";
        public const string WaterSplash = "water_splash";
        public const string CannonShot = "cannon_shot";
        public const string SkiLoop = "ski_loop";
    }

    /// <summary>The analytics texts of the arcade.</summary>
    public static class Analytics
    {
        /// <summary>The hub's launch event, and the head of every game's start text.</summary>
        public const string MiniGameStarted = AnalyticsEvents.MiniGameStarted;
        /// <summary>The event that goes with every interstitial a game asks for, carrying the game's name.</summary>
        public const string MiniGameAds = AnalyticsEvents.MiniGameAdvert;

        /// <summary>The text a game sends to the host as a run starts ("MiniGameStarted: Stack").</summary>
        public static string StartText(string game) => $"{MiniGameStarted}: {game}";
    }
}
