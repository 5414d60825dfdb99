using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>The toy bow standing upright, arrow to the right: body, straight and drawn string, and the arrow.</summary>
public static class BowBoard
{
    public const string Body = "Body", String = "String", DrawnString = "DrawnString", Arrow = "Arrow";

    private static readonly Vector2 TopTip = new(300, 70), BottomTip = new(300, 690), DrawnNock = new(160, 380);

    /// <summary>Where the arrow's nock sits on the straight string (board pixels).</summary>
    public static readonly Vector2 Nock = new(300, 380);

    /// <summary>How far the nock goes back when the string is drawn, in board pixels.</summary>
    public static readonly Vector2 Draw = DrawnNock - Nock;

    /// <summary>How far the nocked arrow sits from its resting place, in board pixels.</summary>
    public static readonly Vector2 RestToNocked = new(-130, -300);

    public static SpriteBoard Board => WeaponArt.Board(WeaponNames.Art.Bow, () => new SpriteBoard(WeaponNames.Art.Bow, 1000, 760)
        .Part(String, SKRect.Create(290, 60, 20, 640), 1, c => ToyParts.BowString(c, TopTip, Nock, BottomTip), margin: 6)
        .Part(DrawnString, SKRect.Create(150, 60, 160, 640), 1, c => ToyParts.BowString(c, TopTip, DrawnNock, BottomTip), margin: 6)
        .Part(Body, SKRect.Create(280, 50, 160, 660), 2, c =>
        {
            ToyParts.BowLimb(c, new Vector2(400, 330), TopTip, -70, 40, Palette.Green);
            ToyParts.BowLimb(c, new Vector2(400, 430), BottomTip, 70, 40, Palette.Green);
            c.RoundRect(372, 300, 60, 160, 24).Shadow(5, 0, 3).Toy(Palette.Graphite, 4);
            c.RoundRect(380, 350, 44, 60, 14).Toy(Palette.Orange, 3);
        })
        .Part(Arrow, SKRect.Create(430, 650, 540, 70), 3, c => ToyParts.Arrow(c, SKRect.Create(430, 650, 540, 70), Palette.Yellow, Palette.Pink)));
}
