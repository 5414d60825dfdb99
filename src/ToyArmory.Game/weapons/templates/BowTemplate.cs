/*
 * Assembles the bow from its board: the body, the string with a hidden drawn version and a nock
 * under it, and the arrow under the nock. Each moving part gets its own clips, whose end and start
 * positions must agree, since one clip takes over where another left the part. The root's
 * BowController finally receives the string, arrow and bow.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>The bow run by <see cref="BowController"/>.</summary>
internal static class BowTemplate
{
    public static WeaponBuilder Build(Engine engine, string name)
    {
        var board = BowBoard.Board;
        var w = new WeaponBuilder(engine, name, board);
        WeaponBuilder.Sound(w.Root, Sounds.ArrowNock);

        var bow = w.Part(Parts.Bow, BowBoard.Body);
        WeaponBuilder.Animate(bow, Animations.BowRest, Clip(Animations.BowKick, c =>
        {
            c.LocalPosition("", (0, WeaponBuilder.Rest(bow)), (0.05f, WeaponBuilder.Rest(bow) + new Vector3(-0.12f, 0, 0)), (0.3f, WeaponBuilder.Rest(bow)));
            // The tilt swings to 3, back past zero to -2, and settles at 0.4 s, slightly after the
            // position has returned at 0.3 s.
            c.LocalAngleZ("", (0, 0), (0.05f, 3), (0.2f, -2), (0.4f, 0));
        }), Rest(Animations.BowRest, WeaponBuilder.Rest(bow)));

        // The string is tapped where it will be pulled: its collider spans from the straight string back to the drawn one.
        var bowString = w.Part(Parts.Slide, BowBoard.String, sound: Sounds.BowDraw);
        var drawn = w.Part(Parts.DrawnString, BowBoard.DrawnString, bowString);
        // Hidden at first; the BowDraw clip switches it on and BowLetGo switches it off.
        drawn.SetActive(false);
        var stringArea = bowString.AddComponent<BoxCollider3D>();
        var drawnLocal = drawn.Transform.LocalPosition;
        var (min, max) = board[BowBoard.DrawnString].Sprite.LocalBounds;
        // Centres the area on the drawn sprite. With the part at x -0.5 and bounds from -0.6 to
        // 0.6, the centre is -0.5 and the width below is 1.2 + 0.4 = 1.6.
        stringArea.Center = new Vector3(drawnLocal.X + (min.X + max.X) / 2, 0, 0);
        stringArea.Size = new Vector3(max.X - min.X + 0.4f, (max.Y - min.Y) * 0.8f, 0.2f);
        // The arrow rides on the nock: a point of the string that goes back with it when drawn, so a nocked
        // arrow is pulled along and springs forward on the release.
        var nock = w.Empty(Parts.Nock, WeaponBuilder.Place(board, BowBoard.Nock), bowString);
        var nockRest = WeaponBuilder.Rest(nock);
        // Converts the board's pixel offset to units; Y is negated because pixels count downward
        // and the scene's y points up.
        var drawnNock = nockRest + new Vector3(BowBoard.Draw.X, -BowBoard.Draw.Y, 0) / ArtScale.PixelsPerUnit;
        WeaponBuilder.Animate(bowString, null,
            Clip(Animations.BowDraw, c =>
            {
                Alpha(c, (0, 1f), (0.05f, 0f));
                // Switched on at time 0 while the straight string is still fading, so the bow
                // never appears without a string.
                c.Active(Parts.DrawnString, (0, true));
                c.LocalPosition(Parts.Nock, (0, nockRest), (0.06f, drawnNock));
            }),
            Clip(Animations.BowLetGo, c =>
            {
                Alpha(c, (0, 1f));
                c.Active(Parts.DrawnString, (0, false));
                c.LocalPosition(Parts.Nock, (0, nockRest));
                c.LocalScale("", (0, new Vector3(1.08f, 1, 1)), (0.15f, Vector3.One));
            }));

        var arrow = w.Part(Parts.Arrow, BowBoard.Arrow, nock, tap: true, sound: Sounds.BowRelease, z: 0.1f);
        var rest = WeaponBuilder.Rest(arrow);
        var nocked = rest + new Vector3(BowBoard.RestToNocked.X, -BowBoard.RestToNocked.Y, 0) / ArtScale.PixelsPerUnit;
        WeaponBuilder.Animate(arrow, null,
            Clip(Animations.ArrowNock, c => c.LocalPosition("", (0, rest), (0.15f, nocked)).Interpolation = Interpolation.Smooth),
            Clip(Animations.Shot, c =>
            {
                // Starts at the position where the ArrowNock clip ends, so the arrow does not
                // jump, then travels 12 units along x. It stays opaque until 0.3 s and vanishes in
                // the last 0.05 s.
                c.LocalPosition("", (0, nocked), (0.35f, nocked + new Vector3(12f, 0, 0)));
                Alpha(c, (0, 1f), (0.3f, 1f), (0.35f, 0f));
            }),
            FadeIn(Animations.ArrowBack, rest, 0.3f));

        var script = w.Root.AddComponent<BowController>();
        script.BowString = bowString;
        script.Arrow = arrow;
        script.Bow = bow;
        return w;
    }
}
