/*
 * Draw paints one frame of the host's layer inside a single sprite batch, back to front: banner,
 * open overlay, notice, then the white blink. Every position comes from HostOverlayLayout, given
 * the same window size, so a shape moved only here would no longer match where the pointer hits.
 * Full-window adverts and reward videos share one backdrop, while the other overlays are drawn as
 * a dialog panel, and buttons go on top of either. Text passes through Fitted when it must shrink
 * to its area, or through Centered when its size is fixed.
 */
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Runtime.Assets;
using Sprite = ToyArmory.Runtime.Assets.Sprite;

namespace ToyArmory.Host;

/// <summary>
/// Draws the desktop host's banner, overlays, notice and white blink over the game picture, in the game's own
/// kit: house adverts with the promoted game's hub tile, dialogs on the skin's panel with its buttons (pressed
/// while the pointer holds them), the rating's star row, and notices as a toast under the banner strip.
/// </summary>
public sealed class HostOverlayRenderer(PanelPainter panels, FontSystem fonts, TextureCache textures)
{
    private static readonly Color Dim = new(0, 0, 0, 190);
    private static readonly Color Ink = Colour(Palette.Ink);
    private static readonly Color PanelRim = Colour(Palette.PanelRim);
    private static readonly Color PanelTop = Colour(Palette.PanelTop);
    private static readonly Color PanelBottom = Colour(Palette.PanelBottom);
    private static readonly Color Sun = Colour(Palette.FlatSun);

    /// <summary>
    /// Must stay at 2 or more, because the blend divides by Bands - 1.
    /// </summary>
    private const int Bands = 48;
    /// <summary>
    /// Scratch list that the layout clears and refills on each overlay draw, so its contents count
    /// only within DrawOverlay.
    /// </summary>
    private readonly List<HostButtonArea> _buttons = [];

    // Star numbers and the advert's countdown are small: their texts are made once, not every frame.
    private static readonly string[] SmallNumbers = [.. Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// Digits 0 to 9 come from the prepared texts; other values, negatives included, are formatted
    /// on the spot.
    /// </summary>
    private static string Number(int n) => n >= 0 && n < SmallNumbers.Length ? SmallNumbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Draws the host's layer; <paramref name="held"/> is the overlay button the pointer holds down, drawn pressed.</summary>
    public void Draw(SpriteBatch batch, HostState state, int width, int height, HostButton? held = null)
    {
        // Deferred sorting keeps the call order, which is what puts later pieces on top.
        // AlphaBlend expects premultiplied colours, hence fading by Color * factor, which scales
        // all four channels. The batch must not already be begun when Draw is called.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        if (state.BannerVisible) DrawBanner(batch, width, height);
        if (state.Current is { } overlay) DrawOverlay(batch, overlay, width, height, held);
        if (state.Notice is { } notice) DrawNotice(batch, notice, width, height);
        // Drawn last so that it whitens the notice and overlay too. Its strength is the share of
        // time left: half of FlashLength remaining gives half-strength white.
        if (state.FlashRemaining > 0)
            panels.Rectangle(batch, new Rectangle(0, 0, width, height), Color.White * (float)(state.FlashRemaining / HostState.FlashLength));
        batch.End();
    }

    private void DrawBanner(SpriteBatch batch, int width, int height)
    {
        var area = HostOverlayLayout.Banner(width, height);
        panels.Rectangle(batch, area, new Color(25, 25, 35));
        panels.Rounded(batch, new Rectangle(area.X + 6, area.Y + 6, area.Width - 12, area.Height - 12), Sun, 10);
        // The line shrinks to the strip's width on a narrow window instead of running off both sides.
        Fitted(batch, "ToyArmory: eleven mini-games inside. Tap Arcade!", area with { X = area.X + 16, Width = area.Width - 32 }, area.Height * 0.4f, Ink);
    }

    private void DrawOverlay(SpriteBatch batch, HostOverlay overlay, int width, int height, HostButton? held)
    {
        // An advert yields no button until it can close, so the countdown ring and the close
        // button never share the corner.
        HostOverlayLayout.Buttons(overlay, width, height, _buttons);
        switch (overlay)
        {
            case AdvertOverlay advert:
                // A subject that matches no advert falls back to the first one, so the list must
                // not be empty.
                DrawAdvert(batch, HouseAdverts.Find(advert.Subject) ?? HouseAdverts.All[0], width, height);
                var layout = HostOverlayLayout.Advert(width, height);
                if (!advert.CanClose)
                {
                    // Rounding up keeps a sliver of the arc until the countdown reaches zero: 0.51
                    // left gives 24.48, so step 25 of 48. The number rounds up too, showing 3 with
                    // 2.1 seconds left.
                    var step = (int)Math.Ceiling(advert.CountdownLeft * HostArt.RingSteps);
                    DrawSprite(batch, HostArt.CountdownRing(step), layout.Corner, Color.White);
                    Centered(batch, Number((int)Math.Ceiling(AdvertOverlay.CloseDelay - advert.Elapsed)), layout.Corner, layout.Corner.Height * 0.42f, Color.White);
                }
                break;
            case RewardVideoOverlay video:
                DrawRewardVideo(batch, video, width, height);
                break;
            default:
                DrawDialog(batch, overlay, width, height);
                break;
        }
        foreach (var button in _buttons) DrawButton(batch, overlay, button, held == button.Button);
    }

    private void DrawAdvert(SpriteBatch batch, HouseAdvert advert, int width, int height)
    {
        var layout = HostOverlayLayout.Advert(width, height);
        var look = advert.Game.Game.Tile.Colour;
        // The game's colour from its light top to its deep trim, in bands too fine to see.
        var top = Colour(look.Base);
        var bottom = Colour(look.Trim);
        for (var band = 0; band < Bands; band++)
        {
            // Both edges use the same integer formula, so bands meet without gaps and the last
            // ends exactly at the window's bottom. At height 1080 the first band covers 0 to 22
            // and the second 22 to 45.
            var y0 = height * band / Bands;
            var y1 = height * (band + 1) / Bands;
            panels.Rectangle(batch, new Rectangle(0, y0, width, y1 - y0), Color.Lerp(top, bottom, band / (Bands - 1f)));
        }
        DrawSprite(batch, HubArt.GameTile(advert.Game), layout.Tile, Color.White);
        // The width test repeats the one in HostOverlayLayout.Advert: text is left-aligned beside
        // the tile on a wide window and centred below it on a tall one. Change both together.
        Fitted(batch, advert.Title.ToUpperInvariant(), layout.Title, layout.Title.Height * 0.62f, Color.White, outline: true, alignLeft: width >= height);
        Fitted(batch, advert.Pitch, layout.Pitch, layout.Pitch.Height * 0.38f, Color.White * 0.92f, alignLeft: width >= height);
        DrawSprite(batch, UiSkin.Button(ButtonStyle.Primary), layout.Action, Color.White);
        Centered(batch, "PLAY", layout.Action, layout.Action.Height * 0.42f, Color.White, outline: true);
    }

    private void DrawRewardVideo(SpriteBatch batch, RewardVideoOverlay video, int width, int height)
    {
        var layout = HostOverlayLayout.Advert(width, height);
        // The tag's length picks the advert, so the picture stays the same on every frame of one
        // video; an empty tag picks the first.
        var advert = HouseAdverts.All[Math.Abs(video.Tag.Length) % HouseAdverts.All.Count];
        DrawAdvert(batch, advert, width, height);
        // The call to action becomes the video's progress.
        var bar = layout.Action;
        // Covers the PLAY button that DrawAdvert has just painted, so it has to come after that
        // call.
        panels.Rectangle(batch, bar, Colour(advert.Game.Game.Tile.Colour.Trim));
        var track = new Rectangle(bar.X, bar.Center.Y - bar.Height / 6, bar.Width, bar.Height / 3);
        panels.Rounded(batch, track, Color.Black * 0.35f, track.Height / 2);
        // The fill is never narrower than the track is high, leaving room for its rounded ends: a
        // 300 by 20 track shows 20 pixels at progress 0 and 150 at one half.
        panels.Rounded(batch, track with { Width = Math.Max(track.Height, (int)(track.Width * video.Progress)) }, Sun, track.Height / 2);
        Fitted(batch, "REWARD VIDEO", new Rectangle(bar.X, bar.Y - bar.Height / 2, bar.Width, bar.Height / 2), bar.Height * 0.3f, Color.White, alignLeft: width >= height);
    }

    private void DrawDialog(SpriteBatch batch, HostOverlay overlay, int width, int height)
    {
        // The whole picture dims behind a dialog, banners and carousel included: the host draws over all of them.
        panels.Rectangle(batch, new Rectangle(0, 0, width, height), Dim);
        var panel = HostOverlayLayout.Panel(overlay, width, height);
        var s = HostOverlayLayout.Scale(width, height);
        var radius = (int)(28 * s);
        // The panel is built by overpainting: shadow, rim, lower colour, then the upper half.
        // Reordering these would hide the rim or the two-tone face.
        panels.Rounded(batch, new Rectangle(panel.X, panel.Y + (int)(8 * s), panel.Width, panel.Height), Color.Black * 0.35f, radius);
        panels.Rounded(batch, panel, PanelRim, radius);
        var inner = panel;
        inner.Inflate(-(int)(6 * s), -(int)(6 * s));
        // The scale never drops below 0.6, so the radius is at least 16 and stays positive after
        // the 4 is taken off.
        panels.Rounded(batch, inner, PanelBottom, radius - 4);
        panels.Rounded(batch, inner with { Height = inner.Height / 2 }, PanelTop, radius - 4);
        // Any overlay without its own case in DrawOverlay lands in this dialog, and one not named
        // here would show the rating question.
        var question = overlay switch
        {
            ExitPanelOverlay => ExitPanelOverlay.Question,
            PermissionOverlay => PermissionOverlay.Question,
            _ => RatingOverlay.Question,
        };
        var title = new Rectangle(inner.X + (int)(20 * s), inner.Y + (int)(18 * s), inner.Width - (int)(40 * s), (int)(64 * s));
        Fitted(batch, question, title, 30 * s, Color.White, outline: true);
    }

    private void DrawButton(SpriteBatch batch, HostOverlay overlay, HostButtonArea button, bool pressed)
    {
        var look = pressed ? ButtonLook.Pressed : ButtonLook.Normal;
        switch (button.Button)
        {
            case HostButton.Star:
                // Lights the row up to the stored rating: with 3 stored, stars 1 to 3 are lit.
                var lit = overlay is RatingOverlay rating && button.Stars <= rating.StoredStars;
                var area = button.Area;
                // Inflate works on each side, so a pressed star 76 pixels wide loses 6 left and
                // right and is drawn 64 wide.
                if (pressed) area.Inflate(-area.Width / 12, -area.Height / 12);
                DrawSprite(batch, HostArt.Star(lit || pressed), area, Color.White);
                return;
            case HostButton.Close when overlay is AdvertOverlay:
                DrawSprite(batch, UiSkin.IconButton(IconKind.Close, ButtonStyle.Secondary, look), button.Area, Color.White);
                return;
        }
        // Stars and the advert's close icon have already returned, which leaves the primary style
        // to YES; the rating's close button is secondary and takes the NOT NOW label.
        var style = button.Button is HostButton.No or HostButton.Skip || overlay is RatingOverlay ? ButtonStyle.Secondary : ButtonStyle.Primary;
        DrawSprite(batch, UiSkin.Button(style, look), button.Area, Color.White);
        var label = button.Button switch
        {
            HostButton.Yes => "YES",
            HostButton.No => "NO",
            HostButton.Skip => "SKIP",
            _ => "NOT NOW",
        };
        Centered(batch, label, button.Area, button.Area.Height * 0.5f, Color.White, outline: true);
    }

    private void DrawNotice(SpriteBatch batch, HostNotice notice, int width, int height)
    {
        var size = 22 * HostOverlayLayout.Scale(width, height);
        // Measured at the size it is drawn in, since the toast's width follows from it: 300 pixels
        // of text give a 348 pixel toast, capped at the window's width less 32.
        var measured = fonts.GetFont(size).MeasureString(notice.Text);
        var area = HostOverlayLayout.Notice(width, height, (int)measured.X, notice.Shown);
        panels.Rounded(batch, area with { Y = area.Y + 4 }, Color.Black * 0.3f, area.Height / 2);
        panels.Rounded(batch, area, PanelRim, area.Height / 2);
        var inner = area;
        inner.Inflate(-3, -3);
        panels.Rounded(batch, inner, PanelTop, inner.Height / 2);
        Centered(batch, notice.Text, area, size, Color.White);
    }

    private void DrawSprite(SpriteBatch batch, Sprite sprite, Rectangle area, Color tint)
    {
        var texture = textures.Get(sprite.Texture);
        var r = sprite.Rect;
        // The sprite's part of its texture is stretched to fill the area; proportions are kept
        // only if the area has them.
        batch.Draw(texture, area, new Rectangle(r.X, r.Y, r.Width, r.Height), tint);
    }

    /// <summary>Text at most <paramref name="size"/> high, made smaller until it fits the area's width.</summary>
    private void Fitted(SpriteBatch batch, string text, Rectangle area, float size, Color color, bool outline = false, bool alignLeft = false)
    {
        var measured = fonts.GetFont(size).MeasureString(text);
        // Scales in proportion: text 600 wide at size 30 in a 400 wide area becomes size 20. Draw
        // still enforces its minimum of 8, so a very narrow area can be overrun.
        if (measured.X > area.Width && measured.X > 0) size *= area.Width / measured.X;
        Draw(batch, text, area, size, color, outline, alignLeft);
    }

    private void Centered(SpriteBatch batch, string text, Rectangle area, float size, Color color, bool outline = false) =>
        Draw(batch, text, area, size, color, outline, alignLeft: false);

    private void Draw(SpriteBatch batch, string text, Rectangle area, float size, Color color, bool outline, bool alignLeft)
    {
        var font = fonts.GetFont(Math.Max(8, size));
        var measured = font.MeasureString(text);
        var at = new Vector2(alignLeft ? area.X : area.Center.X - measured.X / 2, area.Center.Y - measured.Y / 2);
        if (outline)
        {
            var d = Math.Max(1f, size / 18f);
            // Eight shifted copies go down before the text itself, 2 pixels out at size 36 and at
            // least 1. Their ink follows the text's alpha, so faded text gets an equally faded
            // outline.
            foreach (var (dx, dy) in Outline)
                font.DrawText(batch, text, at + new Vector2(dx * d, dy * d), Ink * (color.A / 255f));
        }
        font.DrawText(batch, text, at, color);
    }

    /// <summary>
    /// Diagonals use 0.7 so that they reach about as far as the straight offsets, keeping the
    /// outline even.
    /// </summary>
    private static readonly (float, float)[] Outline = [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f)];

    private static Color Colour(ToyArmory.Runtime.Color c) => new(c.R, c.G, c.B, c.A);
}
