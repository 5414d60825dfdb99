using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Where the arcade's pieces are on the screen (widgets, sprites, the host's banner strip along the top edge; screen
/// y grows upwards) and the check that they stay on the screen and clear of each other and of that strip.
/// </summary>
internal static class ArcadeLayout
{
    public static RectF Screen(this HeadlessRun run) => new(0, 0, run.Engine.Screen.Width, run.Engine.Screen.Height);

    /// <summary>The host's banner strip: a twelfth of the screen's height, 40 to 90 pixels, along the top.</summary>
    public static RectF HostStrip(this HeadlessRun run)
    {
        var screen = run.Screen();
        var strip = Math.Clamp(screen.Height / 12f, 40, 90);
        return new RectF(0, screen.Height - strip, screen.Width, strip);
    }

    public static RectF Area(this HeadlessRun run, string name) => run.Get<RectTransform>(name).ScreenRect;

    public static List<(string Name, RectF Area)> Areas(this HeadlessRun run, params string[] names) =>
        names.Select(n => (n, run.Area(n))).ToList();

    /// <summary>Where the camera shows the object's sprite.</summary>
    public static RectF Sprite(this HeadlessRun run, string name)
    {
        var bounds = run.Get<SpriteRenderer>(name).Bounds;
        var camera = run.Engine.MainCamera!;
        var min = camera.WorldToScreenPoint(bounds.Min);
        var max = camera.WorldToScreenPoint(bounds.Max);
        return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    public static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Every piece on the screen (and not empty, with <paramref name="sized"/>); no two pieces overlap, and none
    /// reaches into the host's banner strip.
    /// </summary>
    public static void AssertClear(this HeadlessRun run, string where, IEnumerable<(string Name, RectF Area)> pieces, bool sized = true) =>
        run.AssertApart(where, pieces.Select(p => new[] { p }), sized);

    /// <summary>
    /// As <see cref="AssertClear"/>, for groups of pieces drawn on one another on purpose (a label on its plate):
    /// pieces of one group may overlap, pieces of different groups may not.
    /// </summary>
    public static void AssertApart(this HeadlessRun run, string where, IEnumerable<IEnumerable<(string Name, RectF Area)>> groups, bool sized = true)
    {
        var screen = run.Screen();
        var all = groups.Select(g => g.ToList()).ToList();
        foreach (var (name, area) in all.SelectMany(g => g))
        {
            if (sized) Assert.True(area.Width > 0 && area.Height > 0, $"{where}: {name} {area} is empty");
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
        }
        all.Add([("host strip", run.HostStrip())]);
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                foreach (var a in all[i])
                    foreach (var b in all[j])
                        Assert.False(Overlap(a.Area, b.Area), $"{where}: {a.Name} {a.Area} covers {b.Name} {b.Area}");
    }

    /// <summary>The centre of the widget <paramref name="inner"/> lies on the widget <paramref name="outer"/>.</summary>
    public static void AssertInside(this HeadlessRun run, string inner, string outer)
    {
        var (a, b) = (run.Area(inner), run.Area(outer));
        var centre = new Vector2(a.X + a.Width / 2f, a.Y + a.Height / 2f);
        Assert.True(centre.X > b.XMin && centre.X < b.XMax && centre.Y > b.YMin && centre.Y < b.YMax, $"{inner} {a} is not on {outer} {b}");
    }
}
