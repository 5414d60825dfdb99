using Microsoft.Xna.Framework;

namespace ToyArmory.Host;

/// <summary>A pressable area of an overlay; <see cref="Stars"/> is the rating a star stands for.</summary>
public readonly record struct HostButtonArea(HostButton Button, Rectangle Area, int Stars = 0);

/// <summary>The parts of a full-window house advert or reward video: the game's tile, its name, its pitch, the call
/// to action (or the video's progress bar) and the corner where the countdown turns into the close button.</summary>
public readonly record struct AdvertLayout(Rectangle Tile, Rectangle Title, Rectangle Pitch, Rectangle Action, Rectangle Corner);

/// <summary>Where the host's overlays and their buttons sit in a window (pixels from the top-left).
/// Drawing and pointer hits both use it, so what is seen is what is pressed.</summary>
public static class HostOverlayLayout
{
    public const int ButtonHeight = 56;

    /// <summary>How much larger than on a 1920x1080 window the host's pieces are drawn (never below 0.6).</summary>
    public static float Scale(int width, int height) => MathF.Max(0.6f, MathF.Sqrt(width * (float)height / (1920f * 1080f)));

    /// <summary>The round buttons' side: the game's skin size on its 1920x1080 canvas, scaled as the canvas is.</summary>
    public static int RoundButton(int width, int height) => (int)(136 * Scale(width, height) * 0.75f);

    public static Rectangle Panel(HostOverlay overlay, int width, int height)
    {
        var s = Scale(width, height);
        return overlay switch
        {
            AdvertOverlay or RewardVideoOverlay => new Rectangle(0, 0, width, height),
            RatingOverlay => Centered(width, height, (int)(640 * s), (int)(320 * s)),
            _ => Centered(width, height, (int)(620 * s), (int)(280 * s)),
        };
    }

    /// <summary>A full-window advert's parts: side by side on a wide window, stacked on a tall one.</summary>
    public static AdvertLayout Advert(int width, int height)
    {
        var corner = RoundButton(width, height);
        var margin = Math.Max(12, corner / 4);
        var close = new Rectangle(width - margin - corner, margin, corner, corner);
        if (width >= height)
        {
            var side = (int)Math.Min(height * 0.5f, width * 0.32f);
            var tile = new Rectangle((int)(width * 0.3f) - side / 2, (height - side) / 2, side, side);
            var left = tile.Right + width / 20;
            var textWidth = width - left - width / 16;
            var title = new Rectangle(left, height / 2 - side / 2, textWidth, side / 3);
            var pitch = new Rectangle(left, title.Bottom, textWidth, side / 4);
            var action = new Rectangle(left, pitch.Bottom + side / 12, Math.Min(textWidth, side * 5 / 6), side / 4);
            return new AdvertLayout(tile, title, pitch, action, close);
        }
        else
        {
            var side = (int)Math.Min(width * 0.6f, height * 0.36f);
            var tile = new Rectangle((width - side) / 2, (int)(height * 0.34f) - side / 2, side, side);
            var textWidth = width - width / 8;
            var title = new Rectangle(width / 16, tile.Bottom + side / 10, textWidth, side / 4);
            var pitch = new Rectangle(width / 16, title.Bottom, textWidth, side / 5);
            var actionWidth = Math.Min(textWidth, side);
            var action = new Rectangle((width - actionWidth) / 2, pitch.Bottom + side / 10, actionWidth, side / 4);
            return new AdvertLayout(tile, title, pitch, action, close);
        }
    }

    public static Rectangle Banner(int width, int height) => new(0, 0, width, Math.Clamp(height / 12, 40, 90));

    /// <summary>
    /// Where a notice's toast rests: at the top centre just under the banner strip, where no screen of the game
    /// keeps a button; <paramref name="shown"/> (0 to 1) slides it down from above the window.
    /// </summary>
    public static Rectangle Notice(int width, int height, int textWidth, double shown = 1)
    {
        var h = (int)(56 * Scale(width, height));
        var rest = Banner(width, height).Bottom + Math.Max(8, height / 60);
        var y = (int)(-h + (rest + h) * shown);
        return new Rectangle((width - Math.Min(width - 32, textWidth + 48)) / 2, y, Math.Min(width - 32, textWidth + 48), h);
    }

    /// <summary>The overlay's buttons that can be pressed now, with their areas.</summary>
    public static void Buttons(HostOverlay overlay, int width, int height, List<HostButtonArea> into)
    {
        into.Clear();
        var panel = Panel(overlay, width, height);
        switch (overlay)
        {
            case AdvertOverlay advert when advert.CanClose:
                into.Add(new HostButtonArea(HostButton.Close, Advert(width, height).Corner));
                break;
            case RewardVideoOverlay:
                var skip = Advert(width, height).Corner;
                into.Add(new HostButtonArea(HostButton.Skip, new Rectangle(skip.Right - skip.Width * 2, skip.Y, skip.Width * 2, skip.Height * 2 / 3)));
                break;
            case ExitPanelOverlay or PermissionOverlay:
                var s = Scale(width, height);
                var h = (int)(ButtonHeight * 1.15f * s);
                var y = panel.Bottom - h - (int)(28 * s);
                var w = Math.Min((int)(200 * s), (panel.Width - 72) / 2);
                into.Add(new HostButtonArea(HostButton.Yes, new Rectangle(panel.Center.X - 12 - w, y, w, h)));
                into.Add(new HostButtonArea(HostButton.No, new Rectangle(panel.Center.X + 12, y, w, h)));
                break;
            case RatingOverlay:
                var rs = Scale(width, height);
                var star = Math.Min((int)(84 * rs), (panel.Width - 48) / RatingOverlay.MaxStars);
                var left = panel.Center.X - star * RatingOverlay.MaxStars / 2;
                for (var i = 0; i < RatingOverlay.MaxStars; i++)
                    into.Add(new HostButtonArea(HostButton.Star, new Rectangle(left + i * star + 4, panel.Y + (int)(96 * rs), star - 8, star - 8), i + 1));
                var closeHeight = (int)(ButtonHeight * rs);
                into.Add(new HostButtonArea(HostButton.Close, new Rectangle(panel.Center.X - (int)(100 * rs), panel.Bottom - closeHeight - (int)(20 * rs), (int)(200 * rs), closeHeight)));
                break;
        }
    }

    /// <summary>The button under a point, if any.</summary>
    public static HostButtonArea? Hit(List<HostButtonArea> buttons, int x, int y)
    {
        foreach (var button in buttons)
            if (button.Area.Contains(x, y)) return button;
        return null;
    }

    private static Rectangle Centered(int width, int height, int w, int h)
    {
        w = Math.Min(w, width - 16);
        h = Math.Min(h, height - 16);
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }
}
