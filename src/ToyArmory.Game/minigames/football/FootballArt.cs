using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>Football's pieces in the kit's flat style: the pitch inside its boards, the goals, the paddles, the ball, the stands.</summary>
public static class FootballArt
{
    /// <summary>The pitch is large; it is drawn at two thirds of the kit's resolution, which its flat colours do not miss.</summary>
    public const float PitchPixelsPerUnit = 72f;

    private static readonly Color GrassLight = Color.FromHex("#4CB84A");
    private static readonly Color GrassDark = Color.FromHex("#43A843");
    private static readonly Color Line = Color.White.WithAlpha(0.85f);
    private static readonly Color Board = Color.FromHex("#F4F7FB");
    private static readonly Color BoardTrim = Color.FromHex("#9AA7BA");

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("football pitch", () => Pitch);
        yield return new("football goal", () => Goal);
        yield return new("football yellow paddle", () => YellowPaddle);
        yield return new("football blue paddle", () => BluePaddle);
        yield return new("football ball", () => Ball);
        yield return new("football stands", () => Stands);
    }

    /// <summary>Grass in stripes, the markings and the boards round it, with the goal mouths left open; centred on the kick-off spot.</summary>
    public static Sprite Pitch => ArtCache.Get(FootballNames.Art.Pitch, () =>
    {
        const float ppu = PitchPixelsPerUnit;
        var outerX = FootballScene.FieldHalfWidth + FootballScene.BoardThickness;
        var outerY = FootballScene.FieldHalfHeight + FootballScene.BoardThickness;
        int w = (int)MathF.Ceiling(outerX * 2 * ppu), h = (int)MathF.Ceiling(outerY * 2 * ppu);
        var c = ArtCanvas.Create(w, h, FootballNames.Art.Pitch);
        float board = FootballScene.BoardThickness * ppu;
        float fx = board, fy = board, fw = w - 2 * board, fh = h - 2 * board;
        float mouth = FootballScene.GoalHalfHeight * ppu;
        float cy = h / 2f, cx = w / 2f;

        c.RoundRect(0, 0, w, h, board * 1.4f).Fill(Board);
        c.RoundRect(0, 0, w, h, board * 1.4f).Shade(0.18f, 0.2f).Stroke(BoardTrim, 6);
        c.Rect(fx, fy, fw, fh).Fill(GrassLight);
        var stripes = 12;
        for (var i = 0; i < stripes; i += 2) c.Rect(fx + fw * i / stripes, fy, fw / stripes, fh).Fill(GrassDark);
        // The open goal mouths through the end boards.
        c.Rect(0, cy - mouth, board, mouth * 2).Fill(GrassDark);
        c.Rect(w - board, cy - mouth, board, mouth * 2).Fill(GrassDark);
        c.Rect(fx, fy, fw, 10).Fill(Color.Black.WithAlpha(0.14f));

        float line = 6, inset = 0.25f * ppu;
        c.Rect(fx + inset, fy + inset, fw - 2 * inset, fh - 2 * inset).Stroke(Line, line);
        c.Line(new Vector2(cx, fy + inset), new Vector2(cx, fy + fh - inset)).Stroke(Line, line);
        c.Circle(cx, cy, 1.6f * ppu).Stroke(Line, line);
        c.Circle(cx, cy, 0.14f * ppu).Fill(Line);
        float boxW = 2.6f * ppu, boxH = 3.2f * ppu;
        c.Rect(fx + inset, cy - boxH, boxW, boxH * 2).Stroke(Line, line);
        c.Rect(fx + fw - inset - boxW, cy - boxH, boxW, boxH * 2).Stroke(Line, line);
        c.Arc(fx + inset + boxW, cy, 1.1f * ppu, -70, 140).Stroke(Line, line);
        c.Arc(fx + fw - inset - boxW, cy, 1.1f * ppu, 110, 140).Stroke(Line, line);
        c.Circle(fx + inset + 1.9f * ppu, cy, 0.1f * ppu).Fill(Line);
        c.Circle(fx + fw - inset - 1.9f * ppu, cy, 0.1f * ppu).Fill(Line);
        foreach (var (x, y, start) in new[] { (fx + inset, fy + inset, 0f), (fx + fw - inset, fy + inset, 90f), (fx + fw - inset, fy + fh - inset, 180f), (fx + inset, fy + fh - inset, 270f) })
            c.Arc(x, y, 0.45f * ppu, start, 90).Stroke(Line, line);
        return c.ToSprite(pixelsPerUnit: ppu);
    });

    /// <summary>A goal seen from above: the net behind the line between two posts; the mouth faces right, pivot at the goal line's centre.</summary>
    public static Sprite Goal => ArtCache.Get(FootballNames.Art.Goal, () =>
    {
        const float ppu = ArtScale.PixelsPerUnit;
        var depth = FootballScene.GoalDepth * ppu;
        var half = (FootballScene.GoalHalfHeight + 0.12f) * ppu;
        int w = (int)MathF.Ceiling(depth + 0.2f * ppu), h = (int)MathF.Ceiling(half * 2);
        var c = ArtCanvas.Create(w, h, FootballNames.Art.Goal);
        float post = 0.13f * ppu;
        c.RoundRect(0, post / 2, depth, h - post, 10).Fill(Color.FromHex("#2E3A4B").WithAlpha(0.35f));
        for (var x = 14f; x < depth; x += 18) c.Line(new Vector2(x, post), new Vector2(x, h - post)).Stroke(Color.White.WithAlpha(0.55f), 2.5f);
        for (var y = post + 14f; y < h - post; y += 18) c.Line(new Vector2(0, y), new Vector2(depth, y)).Stroke(Color.White.WithAlpha(0.55f), 2.5f);
        c.RoundRect(0, 0, depth + post, post, post / 2).Toy(Palette.Silver, 2);
        c.RoundRect(0, h - post, depth + post, post, post / 2).Toy(Palette.Silver, 2);
        c.RoundRect(0, 0, post, h, post / 2).Toy(Palette.Silver, 2);
        // Pivot at the mouth (the right edge), so the sprite sits behind the goal line.
        return c.ToSprite(new Vector2((depth + post) / w, 0.5f));
    });

    public static Sprite YellowPaddle => ArtCache.Get(FootballNames.Art.YellowPaddle, () => Paddle(FootballNames.Art.YellowPaddle, Palette.Yellow));
    public static Sprite BluePaddle => ArtCache.Get(FootballNames.Art.BluePaddle, () => Paddle(FootballNames.Art.BluePaddle, Palette.Blue));

    /// <summary>A round plastic striker with a raised knob, one paddle diameter across.</summary>
    private static Sprite Paddle(string name, ToyColour colour)
    {
        const float ppu = ArtScale.PixelsPerUnit;
        var r = FootballScene.PaddleRadius * ppu;
        var size = (int)MathF.Ceiling(r * 2 + 24);
        var c = ArtCanvas.Create(size, size, name);
        var m = size / 2f;
        c.Circle(m, m, r - 2).Shadow(10, 0, 5).Toy(colour, 5);
        c.Circle(m, m, r * 0.68f).Stroke(colour.Trim.WithAlpha(0.5f), 4);
        c.Circle(m, m - 2, r * 0.42f).Shadow(6, 0, 4).Toy(colour, 4);
        c.Ellipse(m - r * 0.12f, m - r * 0.2f, r * 0.16f, r * 0.09f).Fill(Color.White.WithAlpha(0.7f));
        return c.ToSprite(pixelsPerUnit: ppu);
    }

    /// <summary>A classic ball: white panels round a black pentagon, with its own small shadow.</summary>
    public static Sprite Ball => ArtCache.Get(FootballNames.Art.Ball, () =>
    {
        const float ppu = ArtScale.PixelsPerUnit;
        var r = FootballScene.BallRadius * ppu;
        var size = (int)MathF.Ceiling(r * 2 + 14);
        var c = ArtCanvas.Create(size, size, FootballNames.Art.Ball);
        var m = size / 2f;
        c.Circle(m, m, r - 1).Shadow(6, 0, 3).Fill(Palette.Paper);
        c.RegularPolygon(m, m, r * 0.36f, 5).Fill(Palette.FlatInk);
        for (var i = 0; i < 5; i++)
        {
            var a = (i * 72f - 90f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var centre = new Vector2(m, m);
            c.Line(centre + dir * r * 0.36f, centre + dir * r * 0.62f).Stroke(Palette.FlatInk, 3);
            var patch = centre + dir * r * 0.78f;
            c.RegularPolygon(patch.X, patch.Y, r * 0.18f, 5, i * 72f + 36f).Fill(Palette.FlatInk);
        }
        c.Circle(m, m, r - 1).Shade(0.25f, 0.5f).Stroke(Color.FromHex("#B9C3CF"), 2);
        return c.ToSprite(pixelsPerUnit: ppu);
    });

    /// <summary>The stands round the pitch: a dark stadium with rows of crowd dots and a soft light in the middle. Stretched to fill any screen.</summary>
    public static Sprite Stands => ArtCache.Get(FootballNames.Art.Stands, () =>
    {
        const int w = 640, h = 360;
        var c = ArtCanvas.Create(w, h, FootballNames.Art.Stands);
        c.Rect(0, 0, w, h).Fill(Color.FromHex("#1E2A3A"));
        var rows = new NoiseSource(611);
        var crowd = new[] { Palette.Red.Base, Palette.Yellow.Base, Palette.Blue.Base, Palette.Paper, Palette.Orange.Base, Palette.Teal.Base };
        for (var y = 6f; y < h; y += 12)
            for (var x = 4f + (y % 24 == 6 ? 0 : 6); x < w; x += 12)
            {
                var pick = rows.Next(crowd.Length);
                c.Circle(x, y, 3.2f).Fill(crowd[pick].WithAlpha(0.35f));
            }
        c.Rect(0, 0, w, h).RadialGradient(Color.FromHex("#2F4A3A").WithAlpha(0.65f), Color.Black.WithAlpha(0.25f), new Vector2(w / 2f, h / 2f), w * 0.55f);
        return c.ToSprite(pixelsPerUnit: 32f);
    });
}
