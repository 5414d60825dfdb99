/*
 * Draws a cylinder, a bow, an arrow and a lamp, each on its own canvas through the ToyParts
 * helpers. Each property gives ArtCache an art name and the delegate that makes the sprite.
 */
using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Weapons;

/// <summary>Stand-alone drawings of the parts no pistol has, so the look of each can be reviewed.</summary>
internal static class WeaponSamples
{
    public static Sprite Cylinder => ArtCache.Get(WeaponNames.Art.CylinderSample, () =>
    {
        var c = ArtCanvas.Create(260, 260, WeaponNames.Art.CylinderSample);
        ToyParts.Cylinder(c, new Vector2(130, 126), 110, 10, Palette.Purple);
        return c.ToSprite();
    });

    public static Sprite Bow => ArtCache.Get(WeaponNames.Art.BowSample, () =>
    {
        var c = ArtCanvas.Create(260, 620, WeaponNames.Art.BowSample);
        // Painted first, so the limbs and the grip cover the string wherever they overlap it.
        ToyParts.BowString(c, new Vector2(70, 40), new Vector2(70, 310), new Vector2(70, 580));
        ToyParts.BowLimb(c, new Vector2(150, 280), new Vector2(70, 40), -60, 34, Palette.Green);
        // Mirrors the upper limb about y 310, the string's middle: 280 and 340 lie 30 either side
        // of it, 40 and 580 lie 270.
        ToyParts.BowLimb(c, new Vector2(150, 340), new Vector2(70, 580), 60, 34, Palette.Green);
        c.RoundRect(128, 250, 50, 120, 20).Toy(Palette.Graphite, 4);
        return c.ToSprite();
    });

    public static Sprite Arrow => ArtCache.Get(WeaponNames.Art.ArrowSample, () =>
    {
        var c = ArtCanvas.Create(520, 90, WeaponNames.Art.ArrowSample);
        // The rectangle ends at x 504 and y 75, which leaves 16 and 15 pixels of canvas beyond it.
        ToyParts.Arrow(c, SKRect.Create(14, 15, 490, 60), Palette.Yellow, Palette.Pink);
        return c.ToSprite();
    });

    public static Sprite Lamp => ArtCache.Get(WeaponNames.Art.LampSample, () =>
    {
        var c = ArtCanvas.Create(240, 110, WeaponNames.Art.LampSample);
        ToyParts.Lamp(c, SKRect.Create(14, 14, 210, 80), Palette.Graphite);
        return c.ToSprite();
    });
}
