/*
 * Draws four single parts, each on a canvas of its own, as sprites for the gallery entries in
 * WeaponArt. Each property goes through ArtCache under its own key, and the canvas carries the
 * same name as that key.
 */
using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Stand-alone drawings of the parts no pistol has, so the look of each can be reviewed.</summary>
internal static class WeaponSamples
{
    public static Sprite Cylinder => ArtCache.Get("sample/cylinder", () =>
    {
        var c = ArtCanvas.Create(260, 260, "sample/cylinder");
        ToyParts.Cylinder(c, new Vector2(130, 126), 110, 10, Palette.Purple);
        return c.ToSprite();
    });

    public static Sprite Bow => ArtCache.Get("sample/bow", () =>
    {
        var c = ArtCanvas.Create(260, 620, "sample/bow");
        // The string ends at (70, 40) and (70, 580), the same points the two limbs are given, so
        // these must move together.
        ToyParts.BowString(c, new Vector2(70, 40), new Vector2(70, 310), new Vector2(70, 580));
        ToyParts.BowLimb(c, new Vector2(150, 280), new Vector2(70, 40), -60, 34, Palette.Green);
        ToyParts.BowLimb(c, new Vector2(150, 340), new Vector2(70, 580), 60, 34, Palette.Green);
        // The grip spans y 250 to 370 around the middle at 310 and is drawn last, which covers the
        // limb roots at 280 and 340.
        c.RoundRect(128, 250, 50, 120, 20).Toy(Palette.Graphite, 4);
        return c.ToSprite();
    });

    public static Sprite Arrow => ArtCache.Get("sample/arrow", () =>
    {
        var c = ArtCanvas.Create(520, 90, "sample/arrow");
        ToyParts.Arrow(c, SKRect.Create(14, 15, 490, 60), Palette.Yellow, Palette.Pink);
        return c.ToSprite();
    });

    public static Sprite Lamp => ArtCache.Get("sample/lamp", () =>
    {
        var c = ArtCanvas.Create(240, 110, "sample/lamp");
        ToyParts.Lamp(c, SKRect.Create(14, 14, 210, 80), Palette.Graphite);
        return c.ToSprite();
    });
}
