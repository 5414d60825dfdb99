using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime.Assets;
using RuntimeColor = ToyArmory.Runtime.Color;
using Sprite = ToyArmory.Runtime.Assets.Sprite;

namespace ToyArmory.Host;

/// <summary>The host's own pictures in the game's kit: the advert's countdown ring and the rating's star.</summary>
public static class HostArt
{
    /// <summary>Steps of the countdown ring; the ring shows the nearest one.</summary>
    public const int RingSteps = 48;

    /// <summary>A ring whose bright arc is <paramref name="step"/> of <see cref="RingSteps"/> long, over a faint full track.</summary>
    public static Sprite CountdownRing(int step) => ArtCache.Get($"host/ring-{step}", () =>
    {
        var c = ArtCanvas.Create(128, 128, $"host/ring-{step}");
        c.Circle(64, 64, 60).Fill(Palette.Ink.WithAlpha(0.55f));
        c.Arc(64, 64, 48, 0, 360).Stroke(RuntimeColor.White.WithAlpha(0.25f), 10);
        if (step > 0) c.Arc(64, 64, 48, -90, 360f * step / RingSteps).Stroke(Palette.FlatSun, 10);
        return c.ToSprite();
    });

    /// <summary>The rating's star, lit or not.</summary>
    public static Sprite Star(bool lit) => ArtCache.Get(lit ? "host/star-lit" : "host/star", () =>
    {
        var c = ArtCanvas.Create(128, 128, lit ? "host/star-lit" : "host/star");
        var star = c.Star(64, 66, 58, 26, 5);
        if (lit) star.Shadow(6, 0, 3).RadialGradient(Palette.FlatSun, Palette.Orange.Base, new Vector2(56, 52), 70).Stroke(Palette.Orange.Trim, 5);
        else star.Fill(RuntimeColor.White.WithAlpha(0.18f)).Stroke(RuntimeColor.White.WithAlpha(0.35f), 4);
        return c.ToSprite();
    });
}
