using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop;

namespace ToyArmory.Host;

/// <summary>Draws the desktop host's banner, overlays, notice and white blink over the game picture.</summary>
public sealed class HostOverlayRenderer(PanelPainter panels, FontSystem fonts)
{
    private static readonly Color Shade = new(0, 0, 0, 170);
    private static readonly Color PanelColor = new(40, 44, 60);
    private static readonly Color Accent = new(255, 176, 32);
    private static readonly Color ButtonColor = new(70, 130, 220);
    private static readonly Color[] AdvertColors =
        [new(230, 70, 70), new(60, 160, 230), new(250, 190, 40), new(90, 200, 110), new(170, 90, 220)];

    private readonly List<HostButtonArea> _buttons = [];

    // Star numbers and the advert's countdown are small: their texts are made once, not every frame.
    private static readonly string[] SmallNumbers = [.. Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private static string Number(int n) => n >= 0 && n < SmallNumbers.Length ? SmallNumbers[n] : n.ToString(CultureInfo.InvariantCulture);

    public void Draw(SpriteBatch batch, HostState state, int width, int height)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        if (state.BannerVisible) DrawBanner(batch, width, height);
        if (state.Current is { } overlay) DrawOverlay(batch, overlay, width, height);
        if (state.Notice is { } notice) DrawNotice(batch, notice, width, height);
        if (state.FlashRemaining > 0)
            panels.Rectangle(batch, new Rectangle(0, 0, width, height), Color.White * (float)(state.FlashRemaining / HostState.FlashLength));
        batch.End();
    }

    private void DrawBanner(SpriteBatch batch, int width, int height)
    {
        var area = HostOverlayLayout.Banner(width, height);
        panels.Rectangle(batch, area, new Color(25, 25, 35));
        panels.Rounded(batch, new Rectangle(area.X + 6, area.Y + 6, area.Width - 12, area.Height - 12), Accent, 10);
        Centered(batch, "ToyArmory: eleven mini-games inside. Tap Arcade!", area, area.Height * 0.4f, new Color(30, 30, 40));
    }

    private void DrawOverlay(SpriteBatch batch, HostOverlay overlay, int width, int height)
    {
        var panel = HostOverlayLayout.Panel(overlay, width, height);
        switch (overlay)
        {
            case AdvertOverlay advert:
                var hue = AdvertColors[advert.Subject.Length % AdvertColors.Length];
                panels.Rectangle(batch, panel, hue);
                var card = new Rectangle(panel.X + panel.Width / 8, panel.Y + panel.Height / 5, panel.Width * 3 / 4, panel.Height * 3 / 5);
                panels.Rounded(batch, card, Color.White * 0.9f, 28);
                Centered(batch, advert.Subject, card with { Height = card.Height * 2 / 3 }, Math.Max(24, card.Height / 5f), hue);
                Centered(batch, "Play it now in ToyArmory!", card with { Y = card.Y + card.Height / 2, Height = card.Height / 2 }, Math.Max(16, card.Height / 10f), PanelColor);
                if (!advert.CanClose)
                    Text(batch, Number((int)Math.Ceiling(AdvertOverlay.CloseDelay - advert.Elapsed)), new Vector2(panel.Right - 52, panel.Y + 24), 28, Color.White);
                break;
            case RewardVideoOverlay video:
                panels.Rectangle(batch, panel, new Color(12, 12, 20));
                Centered(batch, "Reward video", panel with { Height = panel.Height * 2 / 3 }, Math.Max(24, panel.Height / 10f), Color.White);
                var bar = new Rectangle(panel.X + 32, panel.Bottom - 24, panel.Width - 64, 8);
                panels.Rounded(batch, bar, Color.White * 0.25f, 4);
                panels.Rounded(batch, bar with { Width = (int)(bar.Width * video.Progress) }, Accent, 4);
                break;
            default:
                panels.Rectangle(batch, new Rectangle(0, 0, width, height), Shade);
                panels.Rounded(batch, panel, PanelColor, 20);
                var question = overlay switch
                {
                    ExitPanelOverlay => ExitPanelOverlay.Question,
                    PermissionOverlay => PermissionOverlay.Question,
                    _ => RatingOverlay.Question,
                };
                Centered(batch, question, panel with { Y = panel.Y + 16, Height = 64 }, 26, Color.White);
                break;
        }

        HostOverlayLayout.Buttons(overlay, width, height, _buttons);
        foreach (var button in _buttons) DrawButton(batch, overlay, button);
    }

    private void DrawButton(SpriteBatch batch, HostOverlay overlay, HostButtonArea button)
    {
        if (button.Button == HostButton.Star)
        {
            var lit = overlay is RatingOverlay rating && button.Stars <= rating.StoredStars;
            panels.Rounded(batch, button.Area, lit ? Accent : Color.White * 0.2f, button.Area.Width / 2);
            Centered(batch, Number(button.Stars), button.Area, button.Area.Height * 0.45f, Color.White);
            return;
        }
        panels.Rounded(batch, button.Area, button.Button == HostButton.No ? new Color(110, 110, 125) : ButtonColor, 14);
        var label = button.Button switch
        {
            HostButton.Yes => "Yes",
            HostButton.No => "No",
            HostButton.Skip => "Skip",
            _ => overlay is RatingOverlay ? "Not now" : "X",
        };
        Centered(batch, label, button.Area, 24, Color.White);
    }

    private void DrawNotice(SpriteBatch batch, HostNotice notice, int width, int height)
    {
        var font = fonts.GetFont(20);
        var size = font.MeasureString(notice.Text);
        var area = HostOverlayLayout.Notice(width, height, (int)size.X);
        var fade = (float)Math.Clamp(notice.Remaining / 0.3, 0, 1);
        panels.Rounded(batch, area, new Color(20, 20, 28) * (0.9f * fade), 18);
        Centered(batch, notice.Text, area, 20, Color.White * fade);
    }

    private void Centered(SpriteBatch batch, string text, Rectangle area, float size, Color color)
    {
        var font = fonts.GetFont(size);
        var measured = font.MeasureString(text);
        font.DrawText(batch, text, new Vector2(area.Center.X - measured.X / 2, area.Center.Y - measured.Y / 2), color);
    }

    private void Text(SpriteBatch batch, string text, Vector2 at, float size, Color color) =>
        fonts.GetFont(size).DrawText(batch, text, at, color);
}
