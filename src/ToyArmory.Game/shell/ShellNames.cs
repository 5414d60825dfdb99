using System.Globalization;
using ToyArmory.Game.Content;
using ToyArmory.Game.Weapons;

namespace ToyArmory.Game.Shell;

/// <summary>
/// The start scene's and the loader's own names: the objects that taps, the host, the sim's scripts and the tests
/// find by name, the templates, the animation states, the pictures' cache ids, the captions and the log lines.
/// </summary>
public static class ShellNames
{
    public static class Scenes
    {
        public const string Loader = "Loader";
        public const string Start = "startScene";
    }

    public static class Templates
    {
        /// <summary>The weapon stage, built under the main controller when a weapon is chosen.</summary>
        public const string WeaponStage = "ToyInst";
        /// <summary>The stage as it stands in the scene.</summary>
        public const string WeaponStageClone = WeaponStage + "(Clone)";
        /// <summary>One point of the stage's spiral routine.</summary>
        public const string SpiralPoint = "ToyInstPoint";

        /// <summary>A weapon's template: its number ("1" to "12").</summary>
        public static string Weapon(int number) => WeaponNames.Templates.Weapon(number);

        /// <summary>A weapon as it stands on the stage: "5(Clone)".</summary>
        public static string WeaponClone(int number) => Weapon(number) + "(Clone)";
    }

    /// <summary>The loader scene's objects (the loader's own object is the host's <c>HostCallbacks.LoaderObject</c>).</summary>
    public static class Loader
    {
        public const string Title = "Title";
        public const string LoadingGroup = "LoadingGO";
        public const string LoadingCaption = "LoadingCaption";
        public const string LoadingCanvas = "LoadingCanvas";
        public const string LoadingFrame = "LoadingFrame";
        public const string ProgressBar = "loadingProgress";
        public const string ContinueButton = "ContinueBtn";
    }

    /// <summary>The start scene's objects outside its levels: the backdrop (the loader's too), the field and the panels.</summary>
    public static class Start
    {
        public const string Backdrop = "Backdrop";
        public const string HexField = "HexParticle";
        /// <summary>The panels the menu opens ("1") and the ones the splash opens ("2").</summary>
        public const string MenuMiniGames = "MiniGames1";
        public const string SplashMiniGames = "MiniGames2";
        public const string MenuMoreGames = "MoreGames1";
        public const string SplashMoreGames = "MoreGames2";
        public const string MenuPrivacy = "privacy1";
        public const string SplashPrivacy = "privacy2";
    }

    /// <summary>The buttons that the splash, the menu and the stage share by name.</summary>
    public static class Buttons
    {
        public const string Back = "back";
        public const string Share = "ShareObj";
        public const string Rate = "RateObj";
        public const string MoreGames = "MoreObj";
        public const string MiniGames = "MiniGamesButton";
        public const string OtherApps = "OtherAppsButton";
        public const string Privacy = "PrivacyButton";
        /// <summary>A world button's caption.</summary>
        public const string Caption = "Caption";
    }

    public static class Splash
    {
        public const string Root = "Splash";
        public const string Backdrop = "SplashBackdrop";
        public const string Title = "SplashTitle";
        public const string TapHint = "TapHint";
        public const string ButtonGroup = "SplashButtons";
        public const string Ribbon = "Ribbon";
        /// <summary>The sparkle of small hexagons round the title.</summary>
        public const string Sparkle = "hex";

        public static string RibbonPart(int part) => $"RibbonPart{part}";
    }

    public static class Menu
    {
        public const string Root = "Menu";
        public const string Title = "titleArt";
        public const string Slides = "Slides";
        public const string Placeholder = "Placeholder";
        public const string LeftArrow = "LeftObj";
        public const string RightArrow = "RightObj";
        public const string BottomLeftGroup = "LeftObjGui";
        public const string TopRightGroup = "RightObjGui";
        public const string Effects = "eff";

        public static string Slide(int slide) => $"MenuSlide{slide}";

        /// <summary>The holder a weapon is chosen by: "HolderObj1" to "HolderObj12".</summary>
        public static string Holder(int weapon) => $"HolderObj{weapon}";
    }

    /// <summary>The parts of every panel and of the more-games and mini-games panels.</summary>
    public static class Panels
    {
        public const string Shade = "Shade";
        public const string Body = "Body";
        public const string Art = "PanelArt";
        public const string Title = "PanelTitle";
        public const string Close = "CloseButton";
        public const string ComingSoon = "ComingSoon";
        public const string Pages = "Pages";
        public const string AppIcon = "AppIcon";
        public const string AppName = "AppName";
        public const string OpenApp = "OpenApp";
        public const string PageLeft = "PageLeft";
        public const string PageRight = "PageRight";
        public const string Share = "ShareButton";
        public const string Rate = "RateButton";
        public const string MoreGames = "MoreButton";
        public const string PrivacyText = "PrivacyText";

        public static string Page(int page) => $"Page{page}";
    }

    /// <summary>The weapon stage's row of switches and its bullet counter.</summary>
    public static class Stage
    {
        public const string ButtonRow = "guiObj";
        public const string AutoFire = "auto";
        public const string Vibration = "vibrate";
        public const string Flash = "flash";
        public const string Build = "build";
        /// <summary>The greyed button under a switch's lamp.</summary>
        public const string SwitchOff = "Off";
        public const string Counter = "Counter";
        public const string CounterPlate = "CounterPlate";
        public const string CounterIcon = "CounterIcon";
        public const string CountLabel = "text";
        public const string Test = "test";
    }

    public static class Animations
    {
        public const string TitleEnter = "EnterA";
        public const string TitleExit = "ExitA";
        /// <summary>A slide comes in from the right.</summary>
        public const string SlideIn = "slideIn";
        /// <summary>A slide comes in from the left.</summary>
        public const string SlideOut = "slideOut";
        public const string HolderZoom = "zoom";
        public const string HolderRest = "rest";
        public const string SplashExit = "splashExit";
        /// <summary>Puts the splash back as it was before an exit.</summary>
        public const string SplashRest = "splashRest";
        public const string Pulse = "pulse";
        public const string PanelOpen = "open";
    }

    /// <summary>The cache ids of the shell's pictures.</summary>
    public static class Art
    {
        public const string White = "shell/white";
        public const string BarFrame = "shell/bar-frame";
        public const string BarFill = "shell/bar-fill";
        public const string Point = "shell/point";

        public static string Holder(int number) => $"shell/holder-{number}";
        public static string Lamp(IconKind icon) => $"shell/lamp-{icon}".ToLowerInvariant();
        public static string LampOff(IconKind icon) => $"shell/lamp-off-{icon}".ToLowerInvariant();
        public static string Ribbon(int variant) => $"shell/ribbon-{variant}";
        public static string AppIcon(string letter) => $"shell/app-{letter}";
    }

    /// <summary>The words on the shell's buttons and panels.</summary>
    public static class Captions
    {
        public const string Loading = "LOADING";
        public const string Continue = "CONTINUE";
        public const string TapToPlay = "TAP TO PLAY";
        public const string MiniGames = "MINI GAMES";
        public const string OtherApps = "OUR APPS";
        public const string Privacy = "PRIVACY";
        public const string GetIt = "GET IT";
    }

    public static class Logs
    {
        /// <summary>The loader's bar is full.</summary>
        public const string BarFull = "1.Kolko puta zove";
        public const string OpenScene = "OpenScene";
        /// <summary>The other loader's continue text changed its alpha.</summary>
        public const string TextBlinked = "ChangeAlfa";
        /// <summary>The other loader shows its interstitial on the way into the app.</summary>
        public const string AdvertBeforeApp = "REKLAMA HOME PRE ULASKA U APP";
        public const string RateOnBack = "Rate on back";
        /// <summary>A weapon with optics but no lamp reached the stage.</summary>
        public const string OpticsWithoutLamp = "to";
    }
}
