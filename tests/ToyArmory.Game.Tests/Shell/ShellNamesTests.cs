/*
 * Pins the texts behind the shell's names and stored settings by comparing them with literals
 * written out here. Tests that use ShellNames on both sides would still pass after a text changed,
 * so this is where such a change shows. Fixed names are checked as one table through
 * ConstantTable, names built from a number, an icon kind or a letter by calling their methods, and
 * settings by key and default together. A deliberate change of a text has to be made here as well,
 * after thinking of the scripts and saved files that use the old one.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Host;

namespace ToyArmory.Game.Tests.Shell;

/// <summary>
/// The shell's names as players' scripts, the host and stored files know them: the sim's scripts tap objects by
/// these names, so a changed text is a broken script even when every test that goes through the table passes.
/// </summary>
public sealed class ShellNamesTests
{
    /// <summary>
    /// Each key is the nested class and the constant, joined by a dot, and each value is the exact
    /// text, with its case and odd spellings. Some texts belong together: WeaponStageClone is
    /// WeaponStage plus the "(Clone)" ending that instances carry, so changing one alone breaks the
    /// lookups of a running stage. Among the start scene's panels the ending 1 goes with the menu
    /// and 2 with the splash. Look-alikes such as ShareObj for the screen button and ShareButton
    /// for the panel's are separate objects and must stay distinct.
    /// </summary>
    [Fact]
    public void EveryConstantKeepsItsText()
    {
        ConstantTable.AssertEqual(new Dictionary<string, string>
        {
            ["Scenes.Loader"] = "Loader",
            ["Scenes.Start"] = "startScene",
            ["Templates.WeaponStage"] = "ToyInst",
            ["Templates.WeaponStageClone"] = "ToyInst(Clone)",
            ["Templates.SpiralPoint"] = "ToyInstPoint",
            ["Loader.Title"] = "Title",
            ["Loader.LoadingGroup"] = "LoadingGO",
            ["Loader.LoadingCaption"] = "LoadingCaption",
            ["Loader.LoadingCanvas"] = "LoadingCanvas",
            ["Loader.LoadingFrame"] = "LoadingFrame",
            ["Loader.ProgressBar"] = "loadingProgress",
            ["Loader.ContinueButton"] = "ContinueBtn",
            ["Start.Backdrop"] = "Backdrop",
            ["Start.HexField"] = "HexParticle",
            ["Start.MenuMiniGames"] = "MiniGames1",
            ["Start.SplashMiniGames"] = "MiniGames2",
            ["Start.MenuMoreGames"] = "MoreGames1",
            ["Start.SplashMoreGames"] = "MoreGames2",
            ["Start.MenuPrivacy"] = "privacy1",
            ["Start.SplashPrivacy"] = "privacy2",
            ["Buttons.Back"] = "back",
            ["Buttons.Share"] = "ShareObj",
            ["Buttons.Rate"] = "RateObj",
            ["Buttons.MoreGames"] = "MoreObj",
            ["Buttons.MiniGames"] = "MiniGamesButton",
            ["Buttons.OtherApps"] = "OtherAppsButton",
            ["Buttons.Privacy"] = "PrivacyButton",
            ["Buttons.Caption"] = "Caption",
            ["Splash.Root"] = "Splash",
            ["Splash.Backdrop"] = "SplashBackdrop",
            ["Splash.Title"] = "SplashTitle",
            ["Splash.TapHint"] = "TapHint",
            ["Splash.ButtonGroup"] = "SplashButtons",
            ["Splash.Ribbon"] = "Ribbon",
            ["Splash.Sparkle"] = "hex",
            ["Menu.Root"] = "Menu",
            ["Menu.Title"] = "titleArt",
            ["Menu.Slides"] = "Slides",
            ["Menu.Placeholder"] = "Placeholder",
            ["Menu.LeftArrow"] = "LeftObj",
            ["Menu.RightArrow"] = "RightObj",
            ["Menu.BottomLeftGroup"] = "LeftObjGui",
            ["Menu.TopRightGroup"] = "RightObjGui",
            ["Menu.Effects"] = "eff",
            ["Panels.Shade"] = "Shade",
            ["Panels.Body"] = "Body",
            ["Panels.Art"] = "PanelArt",
            ["Panels.Title"] = "PanelTitle",
            ["Panels.Close"] = "CloseButton",
            ["Panels.ComingSoon"] = "ComingSoon",
            ["Panels.Pages"] = "Pages",
            ["Panels.AppIcon"] = "AppIcon",
            ["Panels.AppName"] = "AppName",
            ["Panels.OpenApp"] = "OpenApp",
            ["Panels.PageLeft"] = "PageLeft",
            ["Panels.PageRight"] = "PageRight",
            ["Panels.Share"] = "ShareButton",
            ["Panels.Rate"] = "RateButton",
            ["Panels.MoreGames"] = "MoreButton",
            ["Panels.PrivacyText"] = "PrivacyText",
            ["Stage.ButtonRow"] = "guiObj",
            ["Stage.AutoFire"] = "auto",
            ["Stage.Vibration"] = "vibrate",
            ["Stage.Flash"] = "flash",
            ["Stage.Build"] = "build",
            ["Stage.SwitchOff"] = "Off",
            ["Stage.Counter"] = "Counter",
            ["Stage.CounterPlate"] = "CounterPlate",
            ["Stage.CounterIcon"] = "CounterIcon",
            ["Stage.CountLabel"] = "text",
            ["Stage.Test"] = "test",
            ["Animations.TitleEnter"] = "EnterA",
            ["Animations.TitleExit"] = "ExitA",
            ["Animations.SlideIn"] = "slideIn",
            ["Animations.SlideOut"] = "slideOut",
            ["Animations.HolderZoom"] = "zoom",
            ["Animations.HolderRest"] = "rest",
            ["Animations.SplashExit"] = "splashExit",
            ["Animations.SplashRest"] = "splashRest",
            ["Animations.Pulse"] = "pulse",
            ["Animations.PanelOpen"] = "open",
            ["Art.White"] = "shell/white",
            ["Art.BarFrame"] = "shell/bar-frame",
            ["Art.BarFill"] = "shell/bar-fill",
            ["Art.Point"] = "shell/point",
            ["Captions.Loading"] = "LOADING",
            ["Captions.Continue"] = "CONTINUE",
            ["Captions.TapToPlay"] = "TAP TO PLAY",
            ["Captions.MiniGames"] = "MINI GAMES",
            ["Captions.OtherApps"] = "OUR APPS",
            ["Captions.Privacy"] = "PRIVACY",
            ["Captions.GetIt"] = "GET IT",
            ["Logs.BarFull"] = "1.Kolko puta zove",
            ["Logs.OpenScene"] = "OpenScene",
            ["Logs.TextBlinked"] = "ChangeAlfa",
            ["Logs.AdvertBeforeApp"] = "REKLAMA HOME PRE ULASKA U APP",
            ["Logs.RateOnBack"] = "Rate on back",
            ["Logs.OpticsWithoutLamp"] = "to",
        }, typeof(ShellNames));
    }

    [Fact]
    public void NumberedNamesCarryTheNumberAsWritten()
    {
        // One-digit and two-digit numbers are both tried, which shows that the number is neither
        // padded nor cut: 1 gives HolderObj1, not HolderObj01.
        Assert.Equal(["HolderObj1", "HolderObj12"], new[] { 1, 12 }.Select(ShellNames.Menu.Holder));
        Assert.Equal("MenuSlide3", ShellNames.Menu.Slide(3));
        Assert.Equal("RibbonPart4", ShellNames.Splash.RibbonPart(4));
        Assert.Equal("Page2", ShellNames.Panels.Page(2));
        Assert.Equal(["1", "10"], new[] { 1, 10 }.Select(ShellNames.Templates.Weapon));
        // An instance is named after its template with "(Clone)" added, so weapon 12 is registered
        // as "12" and found in the scene as "12(Clone)".
        Assert.Equal("12(Clone)", ShellNames.Templates.WeaponClone(12));
        Assert.Equal("shell/holder-7", ShellNames.Art.Holder(7));
        // The icon kind goes into the path in lower case and without a separator, so AutoFire
        // becomes "autofire". The unlit picture puts "off-" before the kind, not after it.
        Assert.Equal("shell/lamp-autofire", ShellNames.Art.Lamp(IconKind.AutoFire));
        Assert.Equal("shell/lamp-off-flash", ShellNames.Art.LampOff(IconKind.Flash));
        Assert.Equal("shell/ribbon-2", ShellNames.Art.Ribbon(2));
        // Unlike the icon kinds, the letter keeps its case here.
        Assert.Equal("shell/app-R", ShellNames.Art.AppIcon("R"));
    }

    /// <summary>
    /// A setting compares equal only when both key and default match. A changed key would leave the
    /// values in players' existing files unread, and a changed default would alter what a player
    /// without a stored value gets. Keys therefore stay as they are even where they differ in
    /// language or style from the member that holds them.
    /// </summary>
    [Fact]
    public void SharedSettingsKeepTheKeysAndDefaultsOfStoredFiles()
    {
        Assert.Equal(new IntSetting("FlashUkljucen", 0), SharedSettings.FlashSwitchedOn);
        Assert.Equal(new IntSetting("upaliMGames", 0), SharedSettings.ReopenMiniGames);
        Assert.Equal(new IntSetting("numberOfReplays", 0), SharedSettings.StartCounter);
        // The member speaks of muting while the key speaks of being on, and the same holds for the
        // effects below. Take the meaning of the value from the code that uses the member, not
        // from the key, and do not rename the key to match.
        Assert.Equal(new IntSetting("musicOn", 0), SharedSettings.MusicMuted);
        Assert.Equal(new IntSetting("effectsOn", 0), SharedSettings.EffectsMuted);
        Assert.Equal(new IntSetting("prviUlazStanje", 0), SharedSettings.BallShootFirstEntry);
        Assert.Equal(new TextSetting("Language", ""), SharedSettings.Language);
        Assert.Equal(new IntSetting("IsSelectLang", 0), SharedSettings.LanguageChosen);
    }
}
