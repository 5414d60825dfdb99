using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The picture of a weapon for its menu holder: the whole weapon as one sprite, without its muzzle flash,
/// scaled to fit a box of <see cref="Width"/> by <see cref="Height"/> world units centred on the holder.
/// </summary>
internal static class MenuArt
{
    public const float Width = 3.2f, Height = 2f;

    private static readonly string[] Flashes = ["MuzzleFlash", "GapFlash"];

    public static GameObject Build(Engine engine, int number, SpriteBoard board, string[] hidden)
    {
        var root = new GameObject(engine, $"MenuArt{number}");
        var picture = WeaponArt.Composed(board, [.. hidden, .. Flashes.Where(f => board.Parts.Any(p => p.Name == f))]);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = 5;
        var size = picture.Size;
        var scale = MathF.Min(Width / size.X, Height / size.Y);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        return root;
    }
}
