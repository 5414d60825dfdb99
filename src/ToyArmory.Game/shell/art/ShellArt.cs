/*
 * Draws the shell's sprites in code: holder cards, switches, the loading bar, ribbons, app icons
 * and a few small shapes. Each picture passes ArtCache.Get a name and a drawing function, which
 * paints an ArtCanvas, or composes the pistol board, and returns a sprite. Shapes are laid down in
 * the order of the calls, so a later one covers an earlier one. Entries pairs a label with a
 * function that fetches the picture, for a caller that wants to walk through them.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Shell;

/// <summary>The shell's own pictures, drawn once per run on top of the kit's skin and palette.</summary>
internal static class ShellArt
{
    /// <summary>
    /// Size of the tray itself in pixels; Holder adds 30 each way for the margin, so its picture is
    /// 570 by 370.
    /// </summary>
    public const int HolderWidth = 540, HolderHeight = 340;

    /// <summary>One white unit square, tinted and stretched for shades and bars.</summary>
    public static Sprite WhiteSquare => ArtCache.Get(ShellNames.Art.White, () =>
        ArtCanvas.Create(8, 8, ShellNames.Art.White).Clear(Color.White).ToSprite(pixelsPerUnit: 8));

    /// <summary>A weapon holder card of the menu: a moulded plastic tray with its number in a badge.</summary>
    public static Sprite Holder(int number) => ArtCache.Get(ShellNames.Art.Holder(number), () =>
    {
        // Numbers start at 1, so holder 1 takes the first plastic and the colours repeat once the
        // list runs out; with five plastics, holder 6 would take the first again.
        var colour = Palette.Plastics[(number - 1) % Palette.Plastics.Count];
        var c = ArtCanvas.Create(HolderWidth + 30, HolderHeight + 30, ShellNames.Art.Holder(number));
        c.RoundRect(15, 10, HolderWidth, HolderHeight, 44).Shadow(14, 0, 8).Toy(colour, 6);
        // The inner panel is inset evenly: 25 pixels at the left and right of the tray, 24 at the
        // top and bottom.
        c.RoundRect(40, 34, HolderWidth - 50, HolderHeight - 48, 30).Gradient(Color.White.WithAlpha(0.28f), colour.Trim.WithAlpha(0.35f))
            .Stroke(Color.White.WithAlpha(0.55f), 4);
        c.Circle(70, 62, 34).Shadow(4, 0, 2).Fill(Palette.Ink.WithAlpha(0.85f)).Stroke(Color.White, 4);
        c.Text(number.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, 78, 40).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>A lit switch of the weapon stage: the button in green with a warm glow round it.</summary>
    public static Sprite Lamp(IconKind icon) => ArtCache.Get(ShellNames.Art.Lamp(icon), () =>
    {
        var button = UiSkin.IconButton(icon, ButtonStyle.Primary);
        var size = button.Texture.Width + 40;
        var c = ArtCanvas.Create(size, size, ShellNames.Art.Lamp(icon));
        // The glowing disc goes down before the button, so only what reaches past the button's
        // outline shows as a halo.
        c.Circle(size / 2f, size / 2f - 4, UiSkin.RoundButtonSize / 2f + 6).Glow(Palette.Yellow.Base.WithAlpha(0.9f), 16).Fill(Palette.Yellow.Light.WithAlpha(0.6f));
        c.Image(button.Texture, 20, 20, button.Texture.Width, button.Texture.Height);
        return c.ToSprite();
    });

    /// <summary>The switch when it is off: the same button, greyed.</summary>
    public static Sprite LampOff(IconKind icon) => ArtCache.Get(ShellNames.Art.LampOff(icon), () =>
    {
        var button = UiSkin.IconButton(icon, ButtonStyle.Secondary, ButtonLook.Disabled);
        // The same 40 pixels of padding as Lamp, so with equally wide button textures the lit and
        // unlit pictures have one size and swapping them does not shift the switch.
        var size = button.Texture.Width + 40;
        var c = ArtCanvas.Create(size, size, ShellNames.Art.LampOff(icon));
        c.Image(button.Texture, 20, 20, button.Texture.Width, button.Texture.Height);
        return c.ToSprite();
    });

    public static Sprite BarFrame => ArtCache.Get(ShellNames.Art.BarFrame, () =>
    {
        var c = ArtCanvas.Create(940, 90, ShellNames.Art.BarFrame);
        // A corner radius of 32 is half the height of 64, which makes the ends full half circles.
        c.RoundRect(10, 10, 920, 64, 32).Shadow(10, 0, 5).Fill(Palette.Ink.WithAlpha(0.8f)).Stroke(Color.White.WithAlpha(0.9f), 6);
        return c.ToSprite();
    });

    public static Sprite BarFill => ArtCache.Get(ShellNames.Art.BarFill, () =>
    {
        // The fill runs right to its canvas edges, with no margin. Centred in the frame's 920 by
        // 64 shape, it leaves 14 pixels at each end and 12 above and below.
        var c = ArtCanvas.Create(892, 40, ShellNames.Art.BarFill);
        c.RoundRect(0, 0, 892, 40, 20).Plastic(Palette.Green).Gloss(0.6f, 0.5f);
        return c.ToSprite();
    });

    /// <summary>A strip of faint toy hexagons that scrolls behind the splash title.</summary>
    public static Sprite Ribbon(int variant) => ArtCache.Get(ShellNames.Art.Ribbon(variant), () =>
    {
        var c = ArtCanvas.Create(760, 1080, ShellNames.Art.Ribbon(variant));
        // The seed depends on the variant alone, so a variant keeps its layout between runs. The
        // draws below share this one sequence: adding or reordering a Next call changes the whole
        // ribbon.
        var random = new Random(variant * 7919 + 17);
        for (var i = 0; i < 7; i++)
        {
            var colour = Palette.Plastics[random.Next(Palette.Plastics.Count)];
            // Next leaves out its upper bound, so the radius is 30 to 99; a large hexagon near the
            // rim is cut off by the canvas edge.
            var r = 30 + random.Next(70);
            c.RegularPolygon(60 + random.Next(640), 80 + random.Next(920), r, 6, random.Next(60))
                .Fill(colour.Light.WithAlpha(0.22f)).Stroke(Color.White.WithAlpha(0.25f), 4);
        }
        // Twice the backdrops' density halves the size in the world: 760 pixels here span as much
        // as 380 of a backdrop.
        return c.ToSprite(pixelsPerUnit: Backdrops.BackdropPixelsPerUnit * 2f);
    });

    /// <summary>The icon of another app of ours, for the more-games pages.</summary>
    public static Sprite AppIcon(string letter, ToyColour colour) => ArtCache.Get(ShellNames.Art.AppIcon(letter), () =>
    {
        var c = ArtCanvas.Create(240, 240, ShellNames.Art.AppIcon(letter));
        c.RoundRect(20, 14, 200, 200, 48).Shadow(12, 0, 6).Toy(colour, 6);
        c.Text(letter, 120, 152, 120).Shadow(6, 0, 4).Stroke(Palette.Ink, 12).Fill(Palette.Paper);
        return c.ToSprite();
    });

    public static Sprite Point => ArtCache.Get(ShellNames.Art.Point, () =>
    {
        var c = ArtCanvas.Create(40, 40, ShellNames.Art.Point);
        // The dot's radius of 10 in a 40 pixel canvas leaves 10 pixels on each side for the glow.
        c.Circle(20, 20, 10).Glow(Palette.Yellow.Light, 8).Fill(Palette.Yellow.Base);
        return c.ToSprite();
    });

    /// <summary>A weapon's stand-in on its holder until its own menu picture exists.</summary>
    public static Sprite PlaceholderWeapon => ArtCache.Get(WeaponNames.Art.ComposedPistol, () =>
        new Sprite(ToyPistolArt.Board.Compose([ToyPistolArt.MuzzleFlash]), ArtScale.PixelsPerUnit, name: WeaponNames.Art.ComposedPistol));

    /// <summary>
    /// Enumerating draws nothing by itself; a picture is fetched when its entry's function is
    /// called.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("title art", () => Backdrops.TitleArt);
        yield return new("splash backdrop", () => Backdrops.SplashBackdrop);
        yield return new("start backdrop", () => Backdrops.StartBackdrop);
        yield return new("hexagon particle", () => Backdrops.Hexagon);
        for (var n = 1; n <= 12; n++)
        {
            // The copy gives each function its own number. Capturing n would share one variable,
            // and functions called after the loop would all ask for holder 13.
            var k = n;
            yield return new($"holder {k}", () => Holder(k));
        }
        foreach (var icon in StageIcons)
        {
            yield return new($"lamp {icon}", () => Lamp(icon));
            yield return new($"lamp off {icon}", () => LampOff(icon));
        }
        yield return new("loading bar", () => BarFrame);
        yield return new("loading fill", () => BarFill);
        yield return new("app icon", () => AppIcon("R", Palette.Orange));
        yield return new("spiral point", () => Point);
    }

    /// <summary>
    /// Entries yields a lit and an unlit picture for each icon here, so an icon added to this list
    /// is listed in both states.
    /// </summary>
    public static readonly IconKind[] StageIcons = [IconKind.AutoFire, IconKind.Vibration, IconKind.Flash, IconKind.Build];
}
