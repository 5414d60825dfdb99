using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The picture of a weapon for its menu holder: the whole weapon as one sprite, without its muzzle flash,
/// trimmed to what is drawn and scaled to fill a box of <see cref="Width"/> by <see cref="Height"/> world
/// units on the holder's panel, clear of the number badge in its corner.
/// </summary>
internal static class MenuArt
{
    public const float Width = 4.1f, Height = 2.2f;

    /// <summary>Where the box's centre sits on the holder: a little right of and below its middle, off the badge.</summary>
    public static readonly Vector3 Offset = new(0.12f, -0.1f, 0);

    private static readonly string[] Flashes = [RevolverBoard.MuzzleFlash, RevolverBoard.GapFlash];

    // Pixels fainter than this (soft shadow rims) do not count as drawn when the picture is trimmed.
    private const byte DrawnAlpha = 24;

    public static GameObject Build(Engine engine, int number, SpriteBoard board, string[] hidden)
    {
        var root = new GameObject(engine, WeaponNames.Templates.MenuArt(number));
        root.Transform.LocalPosition = Offset;
        var picture = Picture(board, hidden);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = 5;
        var size = picture.Size;
        var scale = MathF.Min(Width / size.X, Height / size.Y);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        return root;
    }

    /// <summary>The menu's sprite of a weapon: composed without <paramref name="hidden"/> and its flashes, trimmed; cached.</summary>
    public static Sprite Picture(SpriteBoard board, string[] hidden)
    {
        var composed = WeaponArt.Composed(board, [.. hidden, .. Flashes.Where(f => board.Parts.Any(p => p.Name == f))]);
        return ArtCache.Get(composed.Name + "/trimmed", () => Trimmed(composed));
    }

    /// <summary>The same texture, its rectangle cut to the drawn pixels (the board leaves room round the weapon).</summary>
    private static Sprite Trimmed(Sprite sprite)
    {
        var t = sprite.Texture;
        int left = t.Width, top = t.Height, right = -1, bottom = -1;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                if (t.Pixels[(y * t.Width + x) * 4 + 3] < DrawnAlpha) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) return sprite;
        return new Sprite(t, sprite.PixelsPerUnit, rect: new RectInt(left, top, right - left + 1, bottom - top + 1), name: sprite.Name + "/trimmed");
    }
}
