/*
 * Holds the table of apps the hub promotes and picks the store package for each. The hub's
 * OtherApp methods call PackageName with a number starting at 1, then append the result to the
 * store address. An engine setting for that number wins over the package in the table. The emblems
 * are drawing callbacks, so creating the table paints nothing until a caller passes a canvas.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>One promoted app of the hub: its default store package, the caption under its button and its emblem (140 px canvas).</summary>
public sealed record OtherApp(string Package, string Caption, ToyColour Colour, Action<ArtCanvas> Emblem);

/// <summary>The eleven promoted apps of the hub; "arcade.otherApp1" ... in the engine configuration override a package.</summary>
public static class OtherApps
{
    /// <summary>
    /// Must equal the number of entries in All. A new app also needs its own OtherApp method in the
    /// hub.
    /// </summary>
    public const int Count = 11;

    private static readonly Color Paper = Palette.Paper, Ink = Palette.FlatInk;

    /// <summary>
    /// Position is identity: index 0 is app 1, so reordering entries changes what each hub button
    /// opens and which setting overrides it. Within an emblem, later shapes paint over earlier
    /// ones.
    /// </summary>
    public static IReadOnlyList<OtherApp> All { get; } =
    [
        new("com.toyarmory.bubblepop", "Bubbles", Palette.Teal, c =>
        {
            c.Circle(58, 78, 26).Fill(Paper.WithAlpha(0.9f));
            c.Circle(92, 52, 16).Fill(Paper.WithAlpha(0.75f));
            c.Circle(94, 92, 10).Fill(Paper.WithAlpha(0.6f));
        }),
        new("com.toyarmory.paperplanes", "Planes", Palette.Blue, c =>
            c.Polygon(new(30, 78), new(112, 40), new(80, 104), new(66, 84)).Fill(Paper)),
        new("com.toyarmory.marblerun", "Marbles", Palette.Purple, c =>
        {
            c.Line(new(26, 96), new(70, 70), new(114, 96)).Stroke(Paper.WithAlpha(0.8f), 8);
            // The gradient centre sits 6 px left of and above the marble's centre (64, 46 against
            // 70, 52), which makes the highlight look lit from the upper left.
            c.Circle(70, 52, 17).RadialGradient(Paper, Palette.Pink.Base, new Vector2(64, 46), 20);
        }),
        new("com.toyarmory.tinytanks", "Tanks", Palette.Green, c =>
        {
            c.RoundRect(30, 80, 80, 24, 12).Fill(Ink);
            // The hull ends at y 84 and the track starts at 80, so they overlap by 4 px and leave
            // no gap.
            c.RoundRect(44, 60, 46, 24, 8).Fill(Paper);
            c.Rect(86, 66, 30, 8).Fill(Paper);
        }),
        new("com.toyarmory.jellyjump", "Jelly", Palette.Pink, c =>
        {
            c.RoundRect(40, 50, 60, 56, 26, 26, 8, 8).Fill(Paper.WithAlpha(0.9f));
            c.Circle(58, 72, 5).Fill(Ink);
            c.Circle(82, 72, 5).Fill(Ink);
        }),
        new("com.toyarmory.robotrace", "Robots", Palette.Graphite, c =>
        {
            c.RoundRect(42, 50, 56, 50, 10).Fill(Palette.Silver.Light);
            c.Circle(58, 72, 7).Fill(Palette.FlatCoral);
            c.Circle(82, 72, 7).Fill(Palette.FlatCoral);
            c.Line(new(70, 50), new(70, 34)).Stroke(Palette.Silver.Light, 5);
            c.Circle(70, 32, 6).Fill(Palette.FlatSun);
        }),
        new("com.toyarmory.kitecraft", "Kites", Palette.Orange, c =>
        {
            c.Polygon(new(70, 26), new(100, 62), new(70, 98), new(40, 62)).Fill(Paper);
            c.Line(new(70, 98), new(60, 112), new(76, 122)).Stroke(Paper, 4);
        }),
        new("com.toyarmory.dominoes", "Dominoes", Palette.Red, c =>
        {
            c.RoundRect(46, 30, 48, 80, 8).Fill(Paper);
            c.Rect(50, 68, 40, 4).Fill(Ink);
            c.Circle(70, 50, 6).Fill(Ink);
            c.Circle(60, 88, 5).Fill(Ink);
            c.Circle(80, 92, 5).Fill(Ink);
        }),
        new("com.toyarmory.pinballpals", "Pinball", Palette.Yellow, c =>
        {
            c.Circle(70, 52, 15).Fill(Palette.Red.Base);
            c.Line(new(36, 96), new(62, 106)).Stroke(Ink, 9);
            c.Line(new(104, 96), new(78, 106)).Stroke(Ink, 9);
        }),
        new("com.toyarmory.blockbuilder", "Blocks", Palette.Teal, c =>
        {
            c.Rect(34, 78, 34, 30).Fill(Paper);
            c.Rect(72, 78, 34, 30).Fill(Palette.FlatSun);
            // Centred over the lower pair: they span x 34 to 106, middle 70, and this block spans
            // 53 to 87. The 4 px gap below it matches the one between them.
            c.Rect(53, 44, 34, 30).Fill(Palette.FlatCoral);
        }),
        new("com.toyarmory.rocketlab", "Rockets", Palette.Blue, c =>
        {
            c.RoundRect(56, 30, 28, 66, 14, 14, 4, 4).Fill(Paper);
            c.Polygon(new(56, 78), new(42, 100), new(56, 96)).Fill(Palette.FlatCoral);
            c.Polygon(new(84, 78), new(98, 100), new(84, 96)).Fill(Palette.FlatCoral);
            c.Circle(70, 56, 7).Fill(Palette.Blue.Base);
            c.Polygon(new(62, 98), new(78, 98), new(70, 116)).Fill(Palette.FlatSun);
        }),
    ];

    /// <summary>
    /// A missing or empty setting falls back to the table, so n = 1 without an override gives
    /// All[0], the bubble app. Without an override, n outside 1 to 11 throws on the index.
    /// </summary>
    public static string PackageName(Engine engine, int n) =>
        engine.Configuration.TryGetValue(HubNames.OtherAppSetting(n), out var package) && package.Length > 0 ? package : All[n - 1].Package;
}
