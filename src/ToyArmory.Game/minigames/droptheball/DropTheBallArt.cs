using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>Drop the ball's pieces in the kit's flat style: numbered and gem balls, the launched ball, the arrow, the board and its marks.</summary>
public static class DropTheBallArt
{
    /// <summary>A numbered ball: a pale plastic disc with a darker rim, tinted by its number, room in the middle for the number.</summary>
    public static Sprite NumberedBall => ArtCache.Get(DropTheBallNames.Art.NumberedBall, () =>
    {
        var c = ArtCanvas.Create(120, 120, DropTheBallNames.Art.NumberedBall);
        c.Circle(60, 60, 58).Fill(Palette.Silver.Trim);
        c.Circle(60, 58, 53).Plastic(Palette.Silver);
        c.Ellipse(40, 34, 16, 9).Fill(Color.White.WithAlpha(0.5f));
        return c.ToSprite();
    });

    /// <summary>The tint of an ordinary ball by its number: cool and light when one hit ends it, hot when it takes many.</summary>
    public static Color TintFor(int lives) => lives switch
    {
        <= 1 => Palette.Teal.Base,
        2 => Palette.Green.Base,
        3 => Palette.Blue.Base,
        4 => Palette.Orange.Base,
        5 => Palette.Pink.Base,
        _ => Palette.Red.Base,
    };

    /// <summary>The rare gem ball: a cut diamond face inside a violet ring.</summary>
    public static Sprite GemBall => ArtCache.Get(DropTheBallNames.Art.GemBall, () =>
    {
        var c = ArtCanvas.Create(120, 120, DropTheBallNames.Art.GemBall);
        c.Circle(60, 60, 58).Fill(Palette.Purple.Trim);
        c.Circle(60, 58, 53).Plastic(Palette.Purple);
        c.Polygon(new Vector2(60, 14), new Vector2(98, 46), new Vector2(60, 106), new Vector2(22, 46)).Fill(Palette.Diamond.WithAlpha(0.55f));
        c.Polygon(new Vector2(60, 14), new Vector2(78, 46), new Vector2(60, 106), new Vector2(42, 46)).Fill(Color.White.WithAlpha(0.25f));
        c.Star(92, 24, 12, 4, 4).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>The launched ball: a coral ball with a light rim.</summary>
    public static Sprite LaunchedBall => ArtCache.Get(DropTheBallNames.Art.LaunchedBall, () =>
    {
        var c = ArtCanvas.Create(64, 64, DropTheBallNames.Art.LaunchedBall);
        c.Circle(32, 32, 31).Fill(Palette.Paper);
        c.Circle(32, 32, 26).Fill(Palette.FlatCoral);
        c.Circle(32, 32, 26).Shade(0.2f, 0.45f);
        c.Ellipse(24, 22, 7, 4).Fill(Color.White.WithAlpha(0.85f));
        return c.ToSprite();
    });

    /// <summary>The aiming arrow, drawn pointing down from its pivot at the top.</summary>
    public static Sprite Arrow => ArtCache.Get(DropTheBallNames.Art.Arrow, () =>
    {
        var c = ArtCanvas.Create(60, 160, DropTheBallNames.Art.Arrow);
        for (var i = 0; i < 4; i++)
        {
            var y = 30 + i * 30;
            c.Polygon(new Vector2(8, y), new Vector2(30, y + 22), new Vector2(52, y), new Vector2(52, y + 10), new Vector2(30, y + 32), new Vector2(8, y + 10))
                .Fill(Palette.Paper.WithAlpha(1f - i * 0.18f));
        }
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>The mark on a ball that crossed the top line.</summary>
    public static Sprite CrossMark => ArtCache.Get(DropTheBallNames.Art.CrossMark, () =>
    {
        var c = ArtCanvas.Create(100, 100, DropTheBallNames.Art.CrossMark);
        c.Circle(50, 50, 46).Fill(Palette.Red.Base.WithAlpha(0.85f));
        c.Capsule(new Vector2(30, 30), new Vector2(70, 70), 14).Fill(Palette.Paper);
        c.Capsule(new Vector2(70, 30), new Vector2(30, 70), 14).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>World height of the board's picture at a scale of one; it is six units wide.</summary>
    public const float BoardHeight = 10.4f;

    /// <summary>The board's inside: a deep panel with faint column lanes, six units wide.</summary>
    public static Sprite Board => ArtCache.Get(DropTheBallNames.Art.Board, () =>
    {
        var c = ArtCanvas.Create(300, 520, DropTheBallNames.Art.Board);
        c.RoundRect(0, 0, 300, 520, 24).Gradient(Color.FromHex("#233A6B"), Color.FromHex("#14213F"));
        for (var i = 0; i < 5; i++) c.RoundRect(18 + i * 56, 20, 40, 480, 20).Fill(Palette.Paper.WithAlpha(0.04f));
        return c.ToSprite(pixelsPerUnit: 50f);
    });

    /// <summary>A wall of the board's frame, stretched to length.</summary>
    public static Sprite Wall => ArtCache.Get(DropTheBallNames.Art.Wall, () =>
    {
        var c = ArtCanvas.Create(32, 32, DropTheBallNames.Art.Wall);
        c.RoundRect(0, 0, 32, 32, 10).Fill(Palette.Yellow.Base);
        c.RoundRect(4, 4, 24, 12, 6).Fill(Palette.Yellow.Light);
        return c.ToSprite();
    });

    /// <summary>The dashed top line the balls must not climb past.</summary>
    public static Sprite TopLine => ArtCache.Get(DropTheBallNames.Art.TopLine, () =>
    {
        var c = ArtCanvas.Create(300, 8, DropTheBallNames.Art.TopLine);
        for (var x = 0; x < 300; x += 20) c.RoundRect(x + 2, 0, 12, 8, 4).Fill(Palette.FlatCoral);
        return c.ToSprite(pixelsPerUnit: 50f);
    });

    /// <summary>The evening sky round the board.</summary>
    public static Sprite Sky => ArtCache.Get(DropTheBallNames.Art.Sky, () =>
    {
        const int w = 512, h = 720;
        var c = ArtCanvas.Create(w, h, DropTheBallNames.Art.Sky);
        c.Rect(0, 0, w, h).Gradient(Color.FromHex("#FF9F68"), Color.FromHex("#6C3B8C"));
        for (var i = 0; i < 7; i++) c.Circle(40 + i * 75, 640 - (i % 3) * 40, 70).Fill(Color.FromHex("#4B2766").WithAlpha(0.6f));
        c.Circle(380, 120, 60).Fill(Color.FromHex("#FFE29A").WithAlpha(0.8f));
        return c.ToSprite(pixelsPerUnit: w / 12f);
    });

    public static Sprite Spark => ArtCache.Get(DropTheBallNames.Art.Spark, () =>
    {
        var c = ArtCanvas.Create(32, 32, DropTheBallNames.Art.Spark);
        c.Star(16, 16, 15, 6, 4).Glow(Palette.FlatSun, 6).Fill(Palette.Paper);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("drop the ball numbered ball", () => NumberedBall);
        yield return new("drop the ball gem ball", () => GemBall);
        yield return new("drop the ball launched ball", () => LaunchedBall);
        yield return new("drop the ball arrow", () => Arrow);
        yield return new("drop the ball cross mark", () => CrossMark);
        yield return new("drop the ball board", () => Board);
        yield return new("drop the ball wall", () => Wall);
        yield return new("drop the ball top line", () => TopLine);
        yield return new("drop the ball sky", () => Sky);
        yield return new("drop the ball spark", () => Spark);
    }
}
