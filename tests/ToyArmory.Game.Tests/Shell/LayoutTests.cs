/*
 * Checks at several screen sizes that buttons, carousel banners and the host's strip neither
 * overlap nor leave the screen. The test opens the splash, checks it, moves on to the menu and
 * checks that. AssertClear collects one named rectangle per item, all in screen pixels with y
 * growing upwards, and then compares them in pairs. Sprites are projected through the camera by
 * Area, while banners already have a screen rectangle.
 */
using System.Numerics;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Shell;

/// <summary>The splash's and the menu's buttons stay clear of the banner carousel and of the host's banner strip.</summary>
[Collection(ShellSessions.Name)]
public sealed class LayoutTests
{
    private static readonly string[] SplashButtons =
        [ShellNames.Buttons.MiniGames, ShellNames.Buttons.OtherApps, ShellNames.Buttons.Privacy, ShellNames.Buttons.Share, ShellNames.Buttons.Rate, ShellNames.Buttons.MoreGames];
    /// <summary>
    /// Spreads SplashButtons, so it must stay below that field: static fields are initialised in
    /// the order they are written, and the other way round it would still be null here.
    /// </summary>
    private static readonly string[] MenuButtons =
        [.. SplashButtons, ShellNames.Buttons.Back, ShellNames.Menu.LeftArrow, ShellNames.Menu.RightArrow, ShellNames.Menu.Title,
         .. Enumerable.Range(1, 4).Select(ShellNames.Menu.Holder)];

    /// <summary>
    /// Covers holders 1 to 12 although only 1 to 4 are checked, so adding more of them to the list
    /// needs no change here.
    /// </summary>
    private static readonly HashSet<string> Holders = [.. Enumerable.Range(1, 12).Select(ShellNames.Menu.Holder)];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void NothingCoversAnotherOnTheSplashAndTheMenu(int width, int height)
    {
        using var run = ShellSession.AtSplash(width: width, height: height);
        AssertClear(run, SplashButtons, ShellNames.Splash.Root);
        run.ToMenu();
        AssertClear(run, MenuButtons, ShellNames.Menu.Root);
    }

    private static void AssertClear(HeadlessRun run, string[] names, string level)
    {
        // The strip's height depends on the screen: 1080 / 12 gives 90, 720 / 12 gives 60. The
        // limits only take effect below 480 or above 1080 pixels of height.
        var screen = new RectF(0, 0, run.Engine.Screen.Width, run.Engine.Screen.Height);
        // The desktop host's strip across the top: a twelfth of the height, 40 to 90 pixels.
        var strip = Math.Clamp(screen.Height / 12f, 40, 90);
        // GetComponent and Get need live objects, so the level whose names are passed must be the
        // one on screen.
        var areas = names.Select(n => (n, Area(run, n))).ToList();
        // The carousel's pictures show once downloaded; their places are fixed whether shown or not.
        var carousel = run.Engine.Objects.All.Single(o => o.Name == BannerNames.Templates.Carousel + "(Clone)" && o.Transform.Parent?.GameObject.Name == level);
        // Matched by name and not by visibility, so banners that have no picture yet are still
        // checked.
        foreach (var banner in carousel.Transform.Children.Select(c => c.GameObject).Where(g => g.Name is BannerNames.Objects.CarouselBottomBanner or BannerNames.Objects.CarouselTopBanner))
            areas.Add((banner.Name, banner.GetComponent<RectTransform>()!.ScreenRect));
        areas.Add(("host strip", new RectF(0, screen.Height - strip, screen.Width, strip)));

        // The three extras are two carousel banners and the strip. Without this count, a renamed
        // banner would drop out of the list and the test would pass without checking it.
        Assert.Equal(names.Length + 3, areas.Count);
        foreach (var (name, area) in areas)
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{level}: {name} {area} leaves the screen {screen}");
        // Starting j after i compares each pair once and never an area with itself.
        for (var i = 0; i < areas.Count; i++)
            for (var j = i + 1; j < areas.Count; j++)
            {
                // The holders' pictures share their drop shadows' margins with their grid neighbours.
                if (Holders.Contains(areas[i].Item1) && Holders.Contains(areas[j].Item1)) continue;
                Assert.False(Overlap(areas[i].Item2, areas[j].Item2), $"{level} at {screen.Width}x{screen.Height}: {areas[i].Item1} {areas[i].Item2} covers {areas[j].Item1} {areas[j].Item2}");
            }
    }

    /// <summary>Where the camera shows the object's sprite.</summary>
    private static RectF Area(HeadlessRun run, string name)
    {
        var sprite = run.Get<SpriteRenderer>(name);
        var camera = run.Engine.MainCamera!;
        var bounds = sprite.Bounds;
        // Projecting two opposite corners is enough as long as the camera is not rolled.
        var min = camera.WorldToScreenPoint(bounds.Min);
        var max = camera.WorldToScreenPoint(bounds.Max);
        return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>
    /// Strict comparisons: areas that only share an edge, such as one ending at x = 100 and another
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
