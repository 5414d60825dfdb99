/*
 * Fills an engine with one fixed picture that exercises the renderer, and supplies a cube mesh and
 * a plain texture that other code can also call for. Build places the sprites, cube, particles,
 * trail, line, label and overlay, then runs 90 fixed steps so that the moving effects have a
 * history before anyone draws. The small helpers each add one object or make one texture in
 * memory, so no asset is loaded from disk. The trail's object is handed from Trail to Step through
 * the static Movers list, which outlives a single Build call.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// A small scene that uses every kind of drawing, for looking at the renderer: sprites (flip, rotation, scale,
/// see-through overlap), a vertex-coloured cube seen from a second, angled camera, particles, a trail, a line,
/// a world label and an overlay canvas with filled images, a button and text.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// All objects must exist before the closing loop: it is what moves the trail's object and ages
    /// the effects, so anything added after it would start with no history.
    /// </summary>
    public static void Build(Engine engine)
    {
        var main = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        // Ten units back from the sprites, which all lie at z = 0; cameras here look along +Z.
        main.Transform.Position = new Vector3(0, 0, -10);
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.12f, 0.16f, 0.28f);

        var arrow = ArrowTexture(64);
        var arrowSprite = new Sprite(arrow, 64f);
        AddSprite(engine, "arrow", arrowSprite, new Vector3(-6, 2.5f, 0), Color.White);
        AddSprite(engine, "arrow flipped", arrowSprite, new Vector3(-4.5f, 2.5f, 0), Color.White).FlipX = true;
        var turned = AddSprite(engine, "arrow turned", arrowSprite, new Vector3(-3, 2.5f, 0), new Color(0.5f, 1f, 0.5f));
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        turned.Transform.LocalScale = new Vector3(0.6f, 1.2f, 1);

        // White, so the tint passed to AddSprite becomes the colour seen, and one sprite serves
        // both squares.
        var square = new Sprite(Solid(8, 8, 255, 255, 255), 8f);
        AddSprite(engine, "under", square, new Vector3(-5.5f, -0.5f, 0), new Color(1f, 0.2f, 0.2f));
        // Half a unit right of and below the red square, so they overlap; the higher sorting order
        // puts the half-transparent one in front, letting red show through.
        AddSprite(engine, "over", square, new Vector3(-5f, -1f, 0), new Color(0.2f, 0.6f, 1f, 0.5f)).SortingOrder = 1;

        Cube(engine);
        Particles(engine);
        Trail(engine);

        var line = new GameObject(engine, "aim line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-7, -4, 0), new Vector3(-5, -2.5f, 0), new Vector3(-3, -4, 0), new Vector3(-1, -2.5f, 0)]);
        line.StartWidth = 0.05f;
        line.EndWidth = 0.25f;
        line.StartColor = Color.White;
        line.EndColor = new Color(1f, 0.4f, 0.1f);

        var title = new GameObject(engine, "title").AddComponent<WorldLabel>();
        title.Transform.Position = new Vector3(0, 4, 0);
        title.Text = "ToyArmory renderer";
        title.CharacterSize = 0.8f;
        title.Color = new Color(1f, 0.75f, 0.2f);

        Overlay(engine);
        // Time runs from 0 to 89/60, about 1.48 seconds, which carries the comet from x = -1.5 to
        // about 2.95 through nearly one and a half waves.
        for (var i = 0; i < 90; i++) Step(engine, i / 60f);
    }

    /// <summary>
    /// Shared by every engine built in this process, so an entry counts only for the engine that
    /// owns it; Step checks that.
    /// </summary>
    private static readonly List<GameObject> Movers = [];

    // Effects advance and the trail's object moves as the frame loop would move them.
    private static void Step(Engine engine, float t)
    {
        foreach (var mover in Movers)
            if (mover.Engine == engine) mover.Transform.Position = new Vector3(-1.5f + t * 3f, -1 + MathF.Sin(t * 6f) * 1.2f, 0);
        engine.Effects.Advance(1f / 60);
    }

    /// <summary>
    /// Returns the renderer rather than the object so that callers can set the extras, such as
    /// FlipX or SortingOrder, on the result.
    /// </summary>
    private static SpriteRenderer AddSprite(Engine engine, string name, Sprite sprite, Vector3 position, Color color)
    {
        var go = new GameObject(engine, name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        return renderer;
    }

    private static void Cube(Engine engine)
    {
        // Far from the rest of the scene, which stays within a few units of the origin, so the
        // cube gets a view of its own.
        var place = new Vector3(100, 0, 0);
        var cube = new GameObject(engine, "cube");
        cube.Transform.Position = place;
        cube.Transform.LocalScale = new Vector3(2.5f);
        cube.AddComponent<MeshFilter>().SharedMesh = ColouredCube();
        cube.AddComponent<MeshRenderer>().Material = new Material(Material.VertexColorShader);

        var angled = new GameObject(engine, "Cube Camera");
        var rotation = Quaternion.CreateFromYawPitchRoll(-0.7f, 0.5f, 0f);
        angled.Transform.Rotation = rotation;
        // The camera's own axes in world space. Stepping back 20 along forward and 4.5 against
        // right leaves the cube at (4.5, 0, 20) as the camera sees it.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // Puts the cube right of the picture's centre.
        angled.Transform.Position = place - forward * 20f - right * 4.5f;
        var camera = angled.AddComponent<Camera>();
        camera.Depth = 1;
        // This camera draws on top of the main camera's picture; clearing here would wipe that
        // out.
        camera.ClearsBackground = false;
    }

    /// <summary>A unit cube, each face its own colour, four vertices a face.</summary>
    public static Mesh ColouredCube()
    {
        // Paired by index with faceColors: both lists must keep the same length and order.
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        Color[] faceColors = [Color.Red, new(0f, 0.8f, 0.8f), Color.Green, new(0.8f, 0f, 0.8f), Color.Blue, Color.Yellow];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var f = 0; f < 6; f++)
        {
            var n = normals[f];
            // u must not be parallel to the normal, or the cross product below would be zero and
            // the face would collapse to a line. The two Y faces therefore take X instead.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Taken before the four corners are added, so the indices below point at this face's
            // own vertices. Corners are not shared between faces, because each face needs its own
            // colour.
            var b = vertices.Count;
            // The corners go round the edge of the face. Their products su * sv alternate 1, -1,
            // 1, -1, giving brightness 1, 0.5, 1, 0.5.
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // For the +X face, u is Y and v is Z, so the first corner is (0.5, -0.5, -0.5).
                vertices.Add((n + u * su + v * sv) * 0.5f);
                // Shaded a little towards the corners so the edges read.
                colors.Add(faceColors[f] * new Color(0.75f + 0.25f * su * sv, 0.75f + 0.25f * su * sv, 0.75f + 0.25f * su * sv));
            }
            // Two triangles sharing the diagonal from b to b + 2. Since u cross v equals n, all
            // six faces wind the same way seen from outside; reordering the corners would break
            // that.
            triangles.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return new Mesh("cube") { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
    }

    private static void Particles(Engine engine)
    {
        var fx = new GameObject(engine, "sparks");
        fx.Transform.Position = new Vector3(4, -3.5f, 0);
        var system = fx.AddComponent<ParticleSystem>();
        system.StartLifetime = new ParticleRange(0.8f, 1.5f);
        system.StartSpeed = new ParticleRange(3f, 5f);
        system.StartSize = new ParticleRange(0.2f, 0.5f);
        system.StartColor = new ParticleColorRange(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.3f, 0.1f));
        // Only the alpha changes between the two ends, so sparks fade without shifting hue.
        system.ColorOverLifetime = Gradient.FromColors(Color.White, new Color(1, 1, 1, 0));
        system.GravityModifier = 0.5f;
        system.RateOverTime = 80;
        system.ShapeAngle = 20;
    }

    private static void Trail(Engine engine)
    {
        var mover = new GameObject(engine, "comet");
        // The same point Step computes for t = 0, so the first step causes no jump that would
        // leave a stray segment.
        mover.Transform.Position = new Vector3(-1.5f, -1, 0);
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 1.2f;
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        // Each step moves the comet 3/60 = 0.05 across, plus its vertical part, so this spacing is
        // about one step.
        trail.MinVertexDistance = 0.05f;
        trail.ColorGradient = Gradient.FromColors(new Color(0.4f, 1f, 1f), new Color(0.2f, 0.4f, 1f, 0f));
        Movers.Add(mover);
    }

    private static void Overlay(Engine engine)
    {
        var canvasObject = new GameObject(engine, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(800, 450);

        var back = Widget<Image>(engine, "BarBack", canvasObject, new Vector2(0, 0), new Vector2(20, 20), new Vector2(300, 28));
        back.Color = new Color(0, 0, 0, 0.5f);
        // Exactly over BarBack, so the unfilled 40 percent shows the dark backing.
        var bar = Widget<Image>(engine, "Bar", canvasObject, new Vector2(0, 0), new Vector2(20, 20), new Vector2(300, 28));
        bar.Color = new Color(0.3f, 0.9f, 0.3f);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.6f;

        // Anchor and pivot are both the (1, 1) corner, so negative offsets move the dial inwards.
        var dial = Widget<Image>(engine, "Dial", canvasObject, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(90, 90));
        dial.Sprite = new Sprite(DiscTexture(64), 64f);
        dial.Color = new Color(1f, 0.6f, 0.1f);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.7f;

        var buttonImage = Widget<Image>(engine, FrameNames.Buttons.Play, canvasObject, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(160, 50));
        buttonImage.Color = new Color(0.2f, 0.5f, 1f);
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        // Parented to the button rather than the canvas, so it stays centred on it.
        var caption = Widget<Label>(engine, "Caption", buttonImage.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 50));
        caption.Text = "Play";
        caption.FontSize = 28;
        caption.Bold = true;

        var score = Widget<Label>(engine, "Score", canvasObject, new Vector2(0, 1), new Vector2(20, -20), new Vector2(300, 40));
        score.Text = "Score 42\nBest 120";
        score.FontSize = 18;
        score.Alignment = TextAlignment.UpperLeft;
    }

    /// <summary>A widget anchored at one point of its parent, its pivot on the same point.</summary>
    private static T Widget<T>(Engine engine, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var go = new GameObject(engine, name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go.AddComponent<T>();
    }

    /// <summary>A right-pointing arrow in the upper half, so turns and flips show.</summary>
    private static Texture2D ArrowTexture(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Rows from the top: the arrow fills rows 4..size/2.
                var inShaft = y > size / 4 - 4 && y < size / 4 + 4 && x > 4 && x < size - 20;
                // The head narrows to the right: at size 64 its half-height is 21.6 at column 36
                // and 0.9 at column 59, where only row 16 is left.
                var inHead = x >= size - 28 && x < size - 4 && MathF.Abs(y - size / 4f) < (size - 4 - x) * 0.9f;
                // A separate bar near the bottom, rows 53 to 59 at size 64, marks which side is
                // down.
                var inBase = y > size - 12 && y < size - 4 && x > 4 && x < size - 4;
                // Skipped pixels keep the new array's zeros and so stay fully transparent.
                if (!(inShaft || inHead || inBase)) continue;
                var i = (y * size + x) * 4;
                pixels[i] = 255;
                // Both ramps fit a byte at size 64, where the last painted column is 59: 137 here
                // and 177 for blue. Blue would wrap from column 86.
                pixels[i + 1] = (byte)(255 - x * 2);
                pixels[i + 2] = (byte)(x * 3);
                pixels[i + 3] = 255;
            }
        return new Texture2D(size, size, pixels, "arrow");
    }

    private static Texture2D DiscTexture(int size)
    {
        var pixels = new byte[size * size * 4];
        // The centre falls between the middle pixels, 31.5 at size 64, which keeps the disc
        // symmetric.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                // Works out as radius minus distance in pixels, clamped, so only the outermost
                // pixel fades. At size 64, pixel (0, 31) lies 31.504 from the centre and gets
                // 0.496, stored as 126.
                var a = Math.Clamp((1f - d) * size / 2f, 0f, 1f);
                var i = (y * size + x) * 4;
                // Colour equals alpha, which is white in premultiplied form.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = (byte)(a * 255);
            }
        return new Texture2D(size, size, pixels, "disc");
    }

    /// <summary>
    /// Always opaque; transparency has to come from the renderer's tint.
    /// </summary>
    public static Texture2D Solid(int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = 255;
        }
        return new Texture2D(width, height, pixels, "solid");
    }
}
