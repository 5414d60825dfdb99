using System.Numerics;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Demo;

/// <summary>
/// The runtime's own synthetic scene, "demo": 500 sprites, 60 bodies bouncing in a walled box, 100 running
/// routines and 50 repeating delayed calls, plus a few things to poke at (a target to tap, a handle to drag,
/// buttons that call the host and open a link). It gives the headless runner, the desktop smoke test and the
/// frame benchmark a scene that needs nothing of the game.
/// </summary>
public static class DemoScene
{
    /// <summary>Build number of the demo, outside the game's own scene numbers.</summary>
    public const int BuildNumber = 100;
    public const string Name = "demo";

    public const int SpriteCount = 500;
    public const int BallCount = 60;
    public const int BlinkerCount = 100;
    public const int SpinnerCount = 50;

    /// <summary>Half the inner width and height of the box the balls bounce in, in world units.</summary>
    public static readonly Vector2 BoxHalfSize = new(8f, 4.5f);

    public const string LinkAddress = "https://example.com/toyarmory";

    public static void Register(Engine engine) => engine.Scenes.Register(BuildNumber, Name, Build);

    /// <summary>Builds the scene into the running engine (a scene load calls this inside a build scope).</summary>
    public static void Build(Engine engine)
    {
        var art = new DemoArt();
        var camera = new GameObject(engine, "Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5f;

        // Balls of at most 5 units a second move a tenth of a unit per step against walls a unit thick:
        // they cannot tunnel, so the sweep (which allocates every step) is not needed.
        engine.Physics2D.ContinuousCollision = false;
        BuildBox(engine);
        var random = engine.Random;
        var tiles = new GameObject(engine, "Tiles");
        var tileCount = SpriteCount - BallCount - 2; // the target and the handle are sprites too
        for (var i = 0; i < tileCount; i++)
        {
            var tile = new GameObject(engine, "Tile" + i, tiles.Transform);
            tile.Transform.LocalPosition = new Vector3(-7.6f + i % 24 * 0.66f, -4.1f + i / 24 * 0.45f, 1f);
            tile.Transform.LocalScale = new Vector3(0.3f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.Tile;
            renderer.Color = new Color(0.25f, 0.3f, 0.4f);
            if (i < BlinkerCount) tile.AddComponent<DemoBlinker>().Phase = i * 0.1f;
            else if (i < BlinkerCount + SpinnerCount) tile.AddComponent<DemoSpinner>().Rate = 0.05f + (i % 5) * 0.02f;
        }

        var director = new GameObject(engine, "DemoDirector");
        var script = director.AddComponent<DemoDirector>();
        var balls = new GameObject(engine, "Balls");
        var bouncy = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        for (var i = 0; i < BallCount; i++)
        {
            var ball = new GameObject(engine, "Ball" + i, balls.Transform) { Tag = "Ball" };
            ball.Transform.Position = new Vector3(random.Range(-7f, 7f), random.Range(-3.8f, 3.8f), 0f);
            ball.Transform.LocalScale = new Vector3(0.4f);
            var renderer = ball.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.Ball;
            renderer.Color = new Color(random.Range(0.5f, 1f), random.Range(0.3f, 1f), random.Range(0.2f, 0.6f));
            renderer.SortingOrder = 2;
            var body = ball.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Velocity = RandomVelocity(random);
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            ball.GetComponent<CircleCollider2D>()!.Material = bouncy;
            script.Balls.Add(body);
        }

        var target = Tappable(engine, "DemoTarget", art.Target, new Vector3(-6f, 3f, -1f));
        script.Target = target;
        script.Sound = director.AddComponent<AudioSource>();
        script.Sound.Clip = art.Blip;

        var handle = Tappable(engine, "DemoHandle", art.Target, new Vector3(6f, 3f, -1f));
        handle.GetComponent<SpriteRenderer>()!.Color = new Color(0.4f, 0.9f, 0.5f);
        handle.AddComponent<DemoHandle>();

        BuildCanvas(engine, script);
    }

    private static Vector2 RandomVelocity(GameRandom random)
    {
        return random.OnUnitCircle * random.Range(2f, 5f);
    }

    private static void BuildBox(Engine engine)
    {
        var box = new GameObject(engine, "Box");
        var h = BoxHalfSize;
        const float thickness = 1f;
        Wall("WallLeft", new Vector2(-h.X - thickness / 2, 0), new Vector2(thickness, h.Y * 2 + thickness * 2));
        Wall("WallRight", new Vector2(h.X + thickness / 2, 0), new Vector2(thickness, h.Y * 2 + thickness * 2));
        Wall("WallBottom", new Vector2(0, -h.Y - thickness / 2), new Vector2(h.X * 2 + thickness * 2, thickness));
        Wall("WallTop", new Vector2(0, h.Y + thickness / 2), new Vector2(h.X * 2 + thickness * 2, thickness));

        void Wall(string name, Vector2 centre, Vector2 size)
        {
            var wall = new GameObject(engine, name, box.Transform);
            wall.Transform.Position = new Vector3(centre, 0f);
            var collider = wall.AddComponent<BoxCollider2D>();
            collider.Size = size;
            collider.Material = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        }
    }

    private static GameObject Tappable(Engine engine, string name, Sprite sprite, Vector3 position)
    {
        var obj = new GameObject(engine, name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 5;
        var size = sprite.Size;
        obj.AddComponent<BoxCollider3D>().Size = new Vector3(size.X, size.Y, 0.2f);
        return obj;
    }

    private static void BuildCanvas(Engine engine, DemoDirector director)
    {
        var canvasObject = new GameObject(engine, "DemoCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920, 1080);

        var label = Widget("TapLabel", new Vector2(0, 1), new Vector2(220, -40), new Vector2(400, 60)).AddComponent<Label>();
        label.FontSize = 36;
        label.Text = "Taps: 0";
        director.TapLabel = label;

        Button("CameraButton", new Vector2(-340, 60), nameof(DemoDirector.AskCamera));
        Button("ShareButton", new Vector2(0, 60), nameof(DemoDirector.Share));
        Button("LinkButton", new Vector2(340, 60), nameof(DemoDirector.OpenPage));

        GameObject Widget(string name, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var obj = new GameObject(engine, name, canvasObject.Transform);
            var rect = obj.AddComponent<RectTransform>();
            rect.SetAnchors(anchor, anchor);
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
            return obj;
        }

        void Button(string name, Vector2 position, string method)
        {
            var obj = Widget(name, new Vector2(0.5f, 0f), position, new Vector2(300, 90));
            obj.AddComponent<Image>().Color = new Color(0.95f, 0.6f, 0.15f);
            obj.AddComponent<Button>().OnClick.Bind(director.GameObject, method);
            var caption = new GameObject(engine, name + "Caption", obj.Transform);
            var rect = caption.AddComponent<RectTransform>();
            rect.SetAnchors(Vector2.Zero, Vector2.One);
            rect.SizeDelta = Vector2.Zero;
            var text = caption.AddComponent<Label>();
            text.Text = name.Replace("Button", "");
            text.RaycastTarget = false;
        }
    }
}
