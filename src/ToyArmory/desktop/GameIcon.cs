using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Desktop;

/// <summary>The game's icon, drawn by the art kit: a toy blaster in red plastic on the splash's blue, with a star
/// for its shot. The same picture goes on the window, the executable and the Linux launcher.</summary>
public static class GameIcon
{
    /// <summary>Sides the Windows icon file carries, from the task bar's to the explorer's largest.</summary>
    public static readonly int[] IcoSides = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon at <paramref name="side"/> pixels square (premultiplied RGBA, rows from the top).</summary>
    public static Texture2D Draw(int side)
    {
        using var canvas = ArtCanvas.Create(side, side, "game icon");
        var s = side / 256f;
        canvas.RoundRect(8 * s, 8 * s, 240 * s, 240 * s, 52 * s)
            .Gradient(Color.FromHex("#4A63E0"), Color.FromHex("#241A6B"))
            .Stroke(Color.FromHex("#15103F"), Math.Max(1, 6 * s));
        canvas.Star(186 * s, 78 * s, 46 * s, 20 * s, 5, -18).Toy(Palette.Yellow, Math.Max(1, 4 * s));
        // The blaster: a barrel, a body and a grip, then the trigger guard cut out of the grip.
        canvas.RoundRect(40 * s, 104 * s, 128 * s, 40 * s, 14 * s).Toy(Palette.Red, Math.Max(1, 5 * s));
        canvas.RoundRect(150 * s, 112 * s, 34 * s, 24 * s, 8 * s).Toy(Palette.Silver, Math.Max(1, 4 * s));
        canvas.RoundedPolygon(14 * s, new Vector2(56 * s, 132 * s), new Vector2(104 * s, 132 * s),
                new Vector2(92 * s, 214 * s), new Vector2(44 * s, 214 * s))
            .Toy(Palette.Red, Math.Max(1, 5 * s));
        canvas.Circle(118 * s, 156 * s, 14 * s).Toy(Palette.Yellow, Math.Max(1, 3 * s));
        return canvas.ToTexture();
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int side)
    {
        using var texture = Draw(side);
        return TextureImages.EncodePng(texture);
    }

    /// <summary>A Windows icon file holding the icon at every side of <see cref="IcoSides"/>, each entry a PNG (as
    /// Windows reads them since Vista).</summary>
    public static byte[] Ico()
    {
        var images = IcoSides.Select(Png).ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var side = IcoSides[i];
            // 0 stands for 256 in a one-byte side.
            writer.Write((byte)(side >= 256 ? 0 : side));
            writer.Write((byte)(side >= 256 ? 0 : side));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Straight-alpha RGBA of the icon, as window systems take it.</summary>
    public static byte[] StraightRgba(int side)
    {
        using var texture = Draw(side);
        var pixels = (byte[])texture.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + a / 2) / a);
        }
        return pixels;
    }
}
