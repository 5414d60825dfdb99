using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The hub's pictures: a tile per game of the catalogue, the other apps' buttons and the secret screen's star.</summary>
public static class HubArt
{
    /// <summary>A hub tile: a rounded square in the game's colour with its emblem.</summary>
    public static Sprite GameTile(MiniGameEntry entry) => ArtCache.Get(HubNames.Art.Tile(entry.BuildNumber), () =>
    {
        var look = entry.Game.Tile;
        var c = ArtCanvas.Create(220, 220, HubNames.Art.Tile(entry.BuildNumber));
        c.RoundRect(10, 14, 200, 196, 40).Shadow(10, 0, 5).Fill(look.Colour.Trim);
        c.RoundRect(10, 6, 200, 194, 40).Plastic(look.Colour).Stroke(look.Colour.Trim, 5);
        look.Emblem(c);
        return c.ToSprite();
    });

    /// <summary>A promoted app's button: a rounded square in the app's colour with its own emblem.</summary>
    public static Sprite OtherAppTile(int n) => ArtCache.Get(HubNames.Art.OtherApp(n), () =>
    {
        var app = OtherApps.All[n - 1];
        var c = ArtCanvas.Create(140, 140, HubNames.Art.OtherApp(n));
        c.RoundRect(8, 8, 124, 124, 30).Shadow(8, 0, 4).Gradient(app.Colour.Light, app.Colour.Base).Stroke(app.Colour.Trim, 4);
        app.Emblem(c);
        return c.ToSprite();
    });

    public static Sprite SecretStar => ArtCache.Get(HubNames.Art.SecretStar, () =>
    {
        var c = ArtCanvas.Create(216, 216, HubNames.Art.SecretStar);
        c.Star(108, 108, 100, 44, 5).Shadow(10, 0, 5).RadialGradient(Palette.FlatSun, Palette.Orange.Base, new Vector2(90, 90), 120).Stroke(Palette.Orange.Trim, 6);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        foreach (var game in MiniGameCatalogue.Games) yield return new(HubNames.Art.TileEntry(game.BuildNumber), () => GameTile(game));
        for (var n = 1; n <= OtherApps.Count; n++)
        {
            var k = n;
            yield return new(HubNames.Art.OtherAppEntry(k), () => OtherAppTile(k));
        }
        yield return new(HubNames.Art.SecretStarEntry, () => SecretStar);
    }
}
