using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>
/// Scene 15, ball jump: a portrait shaft of three wall pairs on the screen's edges, the ball near the bottom,
/// the first spinning obstacle above it, the night backdrop on the camera, and the menus. Three obstacle
/// templates are cloned as the ball climbs.
/// </summary>
public static class BallJumpScene
{
    public const int BuildIndex = BallJumpGame.BuildNumber;
    public const string Name = BallJumpGame.SceneName;
    public const float WallWidth = 0.8f;
    public const float BallRadius = 0.3f;
    public const float BarThickness = 0.28f;
    public static readonly Vector3 BallStart = new(0f, -2.2f, 0f);
    public static readonly Vector3 FirstObstacleAt = new(0f, 6f, 0f);
    public static readonly string[] ObstacleTemplates = [BallJumpNames.Templates.Bar, BallJumpNames.Templates.Cross, BallJumpNames.Templates.Gap];
    /// <summary>The game panel's top row, moved under the host's banner strip.</summary>
    public const float TopRowOffset = -220f;

    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(BallJumpNames.Templates.Bar, e => Obstacle(e, BallJumpNames.Templates.Bar, Palette.Pink.Base, [(0f, 0f, 4.2f)]));
        engine.Templates.Register(BallJumpNames.Templates.Cross, e => Obstacle(e, BallJumpNames.Templates.Cross, Palette.Yellow.Base, [(0f, 0f, 3f), (0f, 90f, 3f)]));
        engine.Templates.Register(BallJumpNames.Templates.Gap, e => Obstacle(e, BallJumpNames.Templates.Gap, Palette.Teal.Base, [(-1.3f, 0f, 1.6f), (1.3f, 0f, 1.6f)]));
    }

    public static void Build(Engine engine)
    {
        // The ball moves well under a unit a step against walls and bars it cannot skip (ball and bar together are
        // almost a unit deep): Aether's continuous collision, which allocates per touching pair, is not needed.
        engine.Physics2D.ContinuousCollision = false;
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#1C2B52");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);

        var backdrop = new GameObject(engine, BallJumpNames.Objects.Backdrop, cameraObject.Transform);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, 20);
        backdrop.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var backdropSprite = backdrop.AddComponent<SpriteRenderer>();
        backdropSprite.Sprite = BallJumpArt.Backdrop;
        backdropSprite.SortingOrder = -10;

        var wallMaterial = new PhysicsMaterial2D { Bounciness = 0.3f, Friction = 0f };
        var leftWalls = new GameObject[3];
        var rightWalls = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            leftWalls[i] = Wall(engine, BallJumpNames.Objects.LeftWall(i), wallMaterial, flip: false);
            rightWalls[i] = Wall(engine, BallJumpNames.Objects.RightWall(i), wallMaterial, flip: true);
        }

        var player = new GameObject(engine, BallJumpNames.Objects.Player);
        player.Transform.Position = BallStart;
        var sprite = player.AddComponent<SpriteRenderer>();
        sprite.Sprite = BallJumpArt.Ball;
        sprite.SortingOrder = 10;
        player.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var circle = player.AddComponent<CircleCollider2D>();
        circle.Radius = BallRadius;
        circle.Material = new PhysicsMaterial2D { Bounciness = 0.3f, Friction = 0f };
        player.AddComponent<BallJumpPlayer>();

        // The first bar is shorter than the templates' full size: it meets the player before any shrinking.
        var first = Obstacle(engine, BallJumpNames.Objects.FirstObstacle, Palette.Pink.Base, [(0f, 0f, 3.4f)]);
        first.Transform.Position = FirstObstacleAt;

        var main = cameraObject.AddComponent<BallJumpMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions { Title = BallJumpGame.Definition.Title, PlayAgainMethod = nameof(BallJumpMain.Replay) });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        foreach (var widget in new[] { FrameNames.Parts.ScorePlate, FrameNames.Labels.Score, FrameNames.Buttons.Pause })
        {
            var rect = menus.GameMenu.Transform.Find(widget)!.GameObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, TopRowOffset);
        }

        // The result labels' boxes hug their lettering, so that they clear the icons above them.
        foreach (var label in new[] { menus.GameOverScore, menus.GameOverDiamonds })
        {
            var rect = label.GameObject.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, UiSkin.LabelLarge * 1.4f);
        }

        MiniGameSound.Wire(engine, cameraObject, main, BallJumpGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.TapSound = SoundBank.Get(FrameNames.Sounds.Jump);
        main.WallHitSound = SoundBank.Get(FrameNames.Sounds.Bounce);
        main.Player = player;
        main.LeftWalls = leftWalls;
        main.RightWalls = rightWalls;
        main.FirstObstacle = first;
        main.Obstacles = ObstacleTemplates;
    }

    private static GameObject Wall(Engine engine, string name, PhysicsMaterial2D material, bool flip)
    {
        var wall = new GameObject(engine, name);
        var sprite = wall.AddComponent<SpriteRenderer>();
        sprite.Sprite = BallJumpArt.Wall;
        sprite.FlipX = flip;
        sprite.SortingOrder = 2;
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(WallWidth, BallJumpMain.WallSpacing);
        box.Material = material;
        return wall;
    }

    /// <summary>
    /// An obstacle: a root holding its spinning first child, which carries the bars (colliders named "Obs...") and a
    /// hub. Each bar is (x offset, angle, length).
    /// </summary>
    private static GameObject Obstacle(Engine engine, string name, Color colour, (float X, float Angle, float Length)[] bars)
    {
        var root = new GameObject(engine, name);
        var spinner = new GameObject(engine, BallJumpNames.Objects.Spinner, root.Transform);
        for (var i = 0; i < bars.Length; i++)
        {
            var (x, angle, length) = bars[i];
            var bar = new GameObject(engine, BallJumpNames.Objects.ObstacleBar(i), spinner.Transform);
            bar.Transform.LocalPosition = new Vector3(x, 0, 0);
            bar.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, angle);
            bar.Transform.LocalScale = new Vector3(length, 1f, 1f);
            var barSprite = bar.AddComponent<SpriteRenderer>();
            barSprite.Sprite = BallJumpArt.Bar;
            barSprite.Color = colour;
            barSprite.SortingOrder = 5;
            bar.AddComponent<BoxCollider2D>().Size = new Vector2(1f, BarThickness);
        }
        var hub = new GameObject(engine, BallJumpNames.Objects.Hub, spinner.Transform);
        var hubSprite = hub.AddComponent<SpriteRenderer>();
        hubSprite.Sprite = BallJumpArt.Hub;
        hubSprite.SortingOrder = 6;
        root.AddComponent<BallJumpObstacle>();
        return root;
    }
}
