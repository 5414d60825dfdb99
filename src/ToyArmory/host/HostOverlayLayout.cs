using Microsoft.Xna.Framework;

namespace ToyArmory.Host;

/// <summary>A pressable area of an overlay; <see cref="Stars"/> is the rating a star stands for.</summary>
public readonly record struct HostButtonArea(HostButton Button, Rectangle Area, int Stars = 0);

/// <summary>Where the host's overlays and their buttons sit in a window (pixels from the top-left).
/// Drawing and pointer hits both use it, so what is seen is what is pressed.</summary>
public static class HostOverlayLayout
{
    public const int ButtonHeight = 56;

    public static Rectangle Panel(HostOverlay overlay, int width, int height) => overlay switch
    {
        AdvertOverlay or RewardVideoOverlay => new Rectangle(0, 0, width, height),
        RatingOverlay => Centered(width, height, 600, 280),
        _ => Centered(width, height, 560, 240),
    };

    public static Rectangle Banner(int width, int height) => new(0, 0, width, Math.Clamp(height / 12, 40, 90));

    public static Rectangle Notice(int width, int height, int textWidth) =>
        Centered(width, height, Math.Min(width - 32, textWidth + 48), 56) with { Y = height - 56 - Math.Max(16, height / 16) };

    /// <summary>The overlay's buttons that can be pressed now, with their areas.</summary>
    public static void Buttons(HostOverlay overlay, int width, int height, List<HostButtonArea> into)
    {
        into.Clear();
        var panel = Panel(overlay, width, height);
        switch (overlay)
        {
            case AdvertOverlay advert when advert.CanClose:
                into.Add(new HostButtonArea(HostButton.Close, new Rectangle(panel.Right - 72, panel.Y + 16, 56, 56)));
                break;
            case RewardVideoOverlay:
                into.Add(new HostButtonArea(HostButton.Skip, new Rectangle(panel.Right - 176, panel.Bottom - 88, 160, ButtonHeight)));
                break;
            case ExitPanelOverlay or PermissionOverlay:
                var y = panel.Bottom - ButtonHeight - 24;
                var w = Math.Min(180, (panel.Width - 72) / 2);
                into.Add(new HostButtonArea(HostButton.Yes, new Rectangle(panel.Center.X - 12 - w, y, w, ButtonHeight)));
                into.Add(new HostButtonArea(HostButton.No, new Rectangle(panel.Center.X + 12, y, w, ButtonHeight)));
                break;
            case RatingOverlay:
                var star = Math.Min(72, (panel.Width - 48) / RatingOverlay.MaxStars);
                var left = panel.Center.X - star * RatingOverlay.MaxStars / 2;
                for (var i = 0; i < RatingOverlay.MaxStars; i++)
                    into.Add(new HostButtonArea(HostButton.Star, new Rectangle(left + i * star + 4, panel.Y + 96, star - 8, star - 8), i + 1));
                into.Add(new HostButtonArea(HostButton.Close, new Rectangle(panel.Center.X - 90, panel.Bottom - ButtonHeight - 20, 180, ButtonHeight)));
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
