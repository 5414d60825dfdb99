/*
 * Draws the demo's three sprites and computes its one sound in memory, so the scene loads no asset
 * files for them. The constructor runs each maker, which fills a pixel or sample array from a
 * formula. DemoScene builds one instance and shares its sprites among many renderers.
 */
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime.Demo;

/// <summary>The demo's pictures and sound, made in code: a soft disc, a rounded tile, a ring and a short blip.</summary>
internal sealed class DemoArt
{
    private const int Side = 32;

    public DemoArt()
    {
        Ball = new Sprite(Disc("demo-ball", ring: false), Side, name: "demo-ball");
        Target = new Sprite(Disc("demo-target", ring: true), Side / 1.5f, name: "demo-target");
        Tile = new Sprite(Square("demo-tile"), Side, name: "demo-tile");
        Blip = MakeBlip();
    }

    public Sprite Ball { get; }
    public Sprite Target { get; }
    public Sprite Tile { get; }
    public AudioClip Blip { get; }

    // White pixels (premultiplied alpha) so that each renderer's colour tints them.
    private static Texture2D Disc(string name, bool ring)
    {
        var texture = new Texture2D(Side, Side, name: name);
        var pixels = texture.Pixels;
        const float radius = Side / 2f;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // The half-pixel offset measures from pixel centres, which keeps the disc
                // symmetric: x = 0 gives -15.5 and x = 31 gives 15.5.
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Opaque up to 15 pixels from the centre, then fading to zero at 16; d = 15.5
                // gives 0.5, which smooths the rim.
                var alpha = MathUtil.Clamp01(radius - d);
                // Within 8.8 pixels of the centre the ring drops to 35% alpha, stored as 89.
                if (ring && d < radius * 0.55f) alpha *= 0.35f;
                var a = (byte)(alpha * 255);
                var i = (y * Side + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static Texture2D Square(string name)
    {
        var texture = new Texture2D(Side, Side, name: name);
        var pixels = texture.Pixels;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Distance to the nearest side, 0 on the border, so the darker frame is two pixels
                // wide.
                var edge = Math.Min(Math.Min(x, Side - 1 - x), Math.Min(y, Side - 1 - y));
                var shade = edge < 2 ? (byte)160 : (byte)255;
                var i = (y * Side + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = shade;
                pixels[i + 3] = 255;
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static AudioClip MakeBlip()
    {
        const int rate = 22050;
        // A tenth of a second: 2205 samples.
        var samples = new float[rate / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            // Falls linearly to 1/2205 at the last sample, so the tone doesn't end in a click.
            var fade = 1f - (float)i / samples.Length;
            samples[i] = MathF.Sin(2 * MathF.PI * 880f * t) * 0.4f * fade;
        }
        return new AudioClip("demo-blip", samples, rate);
    }
}
