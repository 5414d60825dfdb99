using ToyArmory.Game.Host;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>
/// The hub's own names: its widgets, which the taps and the tests find them by (a game's tile by the game's build
/// number), its switches, the secret entry and screen, its art, its event and its log line.
/// </summary>
public static class HubNames
{
    /// <summary>The hub's widgets.</summary>
    public static class Objects
    {
        public const string Backdrop = "HubBackdrop";
        public const string CloseButton = "HubCloseButton";
        public const string Title = "HubTitle";
        public const string GameGrid = "GameGrid";
        public const string ComingSoonNotice = "ComingSoonNotice";
        public const string ComingSoonText = "ComingSoonText";
        public const string ComingSoonCaption = "ComingSoonCaption";
    }

    /// <summary>The tile that launches the game of that build number.</summary>
    public static string GameButton(int buildNumber) => $"MiniGameButton{buildNumber}";

    /// <summary>The caption under that game's tile.</summary>
    public static string GameTitle(int buildNumber) => $"MiniGameTitle{buildNumber}";

    /// <summary>The n-th other app's button (1 to 11), and the hub's method it calls.</summary>
    public static string OtherApp(int n) => $"OtherApp{n}";

    public static string OtherAppCaption(int n) => $"OtherAppCaption{n}";

    /// <summary>The engine configuration key that overrides the n-th other app's package.</summary>
    public static string OtherAppSetting(int n) => $"arcade.otherApp{n}";

    /// <summary>The music and effects switches; a switch's bright face is its child of the name plus "On".</summary>
    public static class Switches
    {
        public const string Music = "MusicSwitch";
        public const string Effects = "EffectsSwitch";

        public static string OnFace(string toggle) => toggle + "On";
    }

    /// <summary>The hidden entry and the secret screen behind it.</summary>
    public static class Secret
    {
        public const string Entry = "HiddenEntry";
        public const string Scene = "Secret";
        public const string Canvas = "SecretCanvas";
        public const string Title = "SecretTitle";
        public const string Star = "SecretStar";
        public const string TapCount = "secretCount";
    }

    /// <summary>What the hub and the secret screen say.</summary>
    public static class Texts
    {
        public const string Title = "MINI GAMES";
        public const string ComingSoon = "COMING SOON";
        /// <summary>The coming-soon notice's name for a game the catalogue does not know.</summary>
        public const string UnknownGame = "This game";
        public const string SecretTitle = "YOU FOUND IT!";
    }

    /// <summary>Art cache keys and gallery names of the hub's pictures.</summary>
    public static class Art
    {
        public const string SecretStar = "hub/secret-star";
        public const string SecretStarEntry = "hub secret star";

        public static string Tile(int buildNumber) => $"hub/tile-{buildNumber}";
        public static string TileEntry(int buildNumber) => $"hub tile {buildNumber}";
        public static string OtherApp(int n) => $"hub/app-{n}";
        public static string OtherAppEntry(int n) => $"hub app {n}";
    }

    public static class Analytics
    {
        /// <summary>The event of the first other app's button, carrying the app's package.</summary>
        public const string ClickOnApp = AnalyticsEvents.ClickOnApp;
    }

    public static class Logs
    {
        /// <summary>Written as the delayed load of a launch runs.</summary>
        public const string LaunchLoad = "Prolazi li 1";
    }
}
