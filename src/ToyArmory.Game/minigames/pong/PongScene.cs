/*
 * Builds Pong's scene graph in code and wires it into PongMain. Build makes the camera, court,
 * walls, zone and ball pool first, then the paddle with the main script, then the menus, and last
 * fills the script's fields with what it made. Piece is the base of the court, walls, zone and
 * balls. The positions of the walls, spawner and paddle are only starting values: PongMain.Start
 * waits a moment, then places them again from the camera's real pixel size.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// Scene 4, pong: a size-5 camera over the court, three walls (placed at the screen's edges by the main
/// script), the paddle with the main script, the bottom zone, a pool of balls and the menus.
/// </summary>
public static class PongScene
{
    public const int BuildIndex = PongGame.BuildNumber;
    public const string Name = PongGame.SceneName;
    public const float CameraSize = 5f;
    public const float ViewHeight = 2f * CameraSize;
    /// <summary>Five balls: a run drops at most five (one, two more, two replacements), so the ring never takes a ball in play.</summary>
    public const int PoolSize = 5;
    /// <summary>Where the main script puts the paddle: a fifth of the screen up.</summary>
    public const float PaddleY = -CameraSize + ViewHeight / 5f;
    public const float BallGravityScale = 0.12f;

    /// <summary>
    /// Full bounce and no friction keep a ball's speed at a wall; PongSideWall adds the slow
    /// sideways contacts that the physics would stop.
    /// </summary>
    public static readonly PhysicsMaterial2D WallMaterial = new() { Bounciness = 1f, Friction = 0f };
    /// <summary>Nothing grips: a ball keeps its sideways speed, so one left to bounce on a still paddle drifts off it.</summary>
    public static readonly PhysicsMaterial2D PaddleMaterial = new() { Bounciness = 1f, Friction = 0f };
    public static readonly PhysicsMaterial2D BallMaterial = new() { Bounciness = 1f, Friction = 0f };

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Palette.FlatNight;
        cameraObject.AddComponent<CameraFollow>();
        // The sweep setting is switched on when this script wakes and off when it is destroyed, so
        // it lives as long as the camera object.
        cameraObject.AddComponent<PongPhysics>();
        cameraObject.Transform.Position = PongMain.CameraHome;

        Piece(engine, PongNames.Objects.Court, PongArt.Court, Vector3.Zero, -100);
        // Half the view's width on a 9:16 portrait screen: 5 * 9 / 16 = 2.8125 units. Other shapes
        // are corrected when PongMain.Start moves the walls.
        var halfWidth = CameraSize * 9f / 16f;
        var leftWall = Wall(engine, PongNames.Objects.LeftWall, PongArt.SideWall, new Vector3(-halfWidth, 0, 0), new Vector2(PongArt.SideWallWidth, PongArt.WallLength));
        leftWall.AddComponent<PongSideWall>();
        var rightWall = Wall(engine, PongNames.Objects.RightWall, PongArt.SideWall, new Vector3(halfWidth, 0, 0), new Vector2(PongArt.SideWallWidth, PongArt.WallLength));
        rightWall.AddComponent<PongSideWall>();
        var topWall = Wall(engine, PongNames.Objects.TopWall, PongArt.TopWall, new Vector3(0, CameraSize, 0), new Vector2(PongArt.TopWallWidth, PongArt.TopWallHeight));
        var spawner = new GameObject(engine, PongNames.Objects.BallSpawner);
        // One unit under the top wall, at y = 4, the same gap PongMain.Start keeps, so a ball
        // doesn't drop from inside the wall's line.
        spawner.Transform.Position = new Vector3(0, CameraSize - 1f, 0);

        var zone = Piece(engine, PongNames.Objects.BottomZone, PongArt.Zone, new Vector3(0, -CameraSize, 0), -5);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.Size = new Vector2(PongArt.ZoneWidth, PongArt.ZoneHeight);
        // As a trigger the zone reports a ball to PongMissZone instead of bouncing it back into
        // play.
        zoneBox.IsTrigger = true;
        zone.AddComponent<PongMissZone>();

        var balls = new GameObject[PoolSize];
        for (var i = 0; i < PoolSize; i++) balls[i] = Ball(engine, i);

        var paddle = Paddle(engine);
        // The main script must sit on the paddle itself: it moves its own Transform, takes its own
        // Rigidbody2D and counts hits from its own collisions.
        var main = paddle.AddComponent<PongMain>();
        var menus = MiniGameMenus.Build(engine, paddle, new MiniGameMenuOptions { Title = PongGame.Definition.Title });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        menus.ScoreDisplay.GameObject.Name = PongNames.Objects.Score;
        main.ScoreLabel = menus.ScoreDisplay;
        ArcadeUi.Picture(engine, PongNames.Objects.LifeIcon, menus.GameMenu, UiSkin.Heart, new Vector2(84, 84), new Vector2(90, -250), new Vector2(0f, 1f));
        // The text matches PongMain.StartLives, and StartGame writes the real count over it.
        main.LivesLabel = ArcadeUi.Text(engine, PongNames.Objects.Lives, menus.GameMenu, "3", UiSkin.LabelLarge, new Vector2(200, -250), new Vector2(0f, 1f), 120);

        MiniGameSound.Wire(engine, cameraObject, main, PongGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.CollisionSound = SoundBank.Get(PongNames.Sounds.PaddleHit);
        main.LifeLostSound = SoundBank.Get(FrameNames.Sounds.LifeLost);

        // PongMain.Start reads both side walls without a null check to get the paddle's limits,
        // and SpawnBall does the same with the spawner, so these must be set.
        main.LeftWall = leftWall;
        main.RightWall = rightWall;
        main.TopWall = topWall;
        main.BallSpawner = spawner;
        main.Balls = balls;
        // SpawnBall picks one of these at random for each drop, replacing the picture the ball was
        // built with.
        main.BallSprites = PongArt.Balls();
    }

    /// <summary>
    /// Orders used here run from the court at -100 through zone -5, walls 5 and balls 8 to the
    /// paddle's picture at 10, backdrop to front.
    /// </summary>
    private static GameObject Piece(Engine engine, string name, Sprite sprite, Vector3 at, int order)
    {
        var piece = new GameObject(engine, name);
        piece.Transform.Position = at;
        var look = piece.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingOrder = order;
        return piece;
    }

    /// <summary>
    /// The size goes to the collider alone; the sprite isn't scaled to it, so picture and box agree
    /// only if the caller passes matching measures.
    /// </summary>
    private static GameObject Wall(Engine engine, string name, Sprite sprite, Vector3 at, Vector2 size)
    {
        var wall = Piece(engine, name, sprite, at, 5);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Material = WallMaterial;
        return wall;
    }

    /// <summary>
    /// The index counts from 0 but the name from 1, so index 0 becomes Ball1. Colours wrap round
    /// when the pool is larger than the colour list.
    /// </summary>
    private static GameObject Ball(Engine engine, int index)
    {
        var ball = Piece(engine, PongNames.Objects.Ball(index + 1), PongArt.Ball(index % PongArt.BallColours.Count), Vector3.Zero, 8);
        // The paddle, the side walls and the bottom zone all recognise a ball by this tag alone.
        ball.Tag = PongNames.Tags.Ball;
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = BallGravityScale;
        body.FreezeRotation = true;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = PongArt.BallRadius;
        circle.Material = BallMaterial;
        // A ball waits inactive until SpawnBall takes it from the pool, and LoseBall puts it back
        // in this state.
        ball.SetActive(false);
        return ball;
    }

    /// <summary>The paddle: a kinematic body with its collider; its picture sits in a child that plays the hit's squash.</summary>
    private static GameObject Paddle(Engine engine)
    {
        var paddle = new GameObject(engine, PongNames.Objects.Paddle);
        paddle.Transform.Position = new Vector3(0, PaddleY, 0);
        var body = paddle.AddComponent<Rigidbody2D>();
        // Kinematic, so ball hits don't push the paddle; only PongMain moves it.
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = paddle.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(PongArt.PaddleWidth, PongArt.PaddleHeight);
        box.Material = PaddleMaterial;

        // PongMain.Awake takes the Animator from the paddle's first child, so this must stay child
        // 0. Scaling the child also leaves the collider on the parent unchanged during a squash.
        var look = new GameObject(engine, PongNames.Objects.PaddleLook, paddle.Transform);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = PongArt.Paddle;
        sprite.SortingOrder = 10;
        var squash = new AnimationClip(PongNames.Animations.PaddleSquash);
        // Flattens to 0.7 of its height at 0.05 s, overshoots to 1.12 at 0.12 s and is back at
        // full size by 0.2 s, when the tint below also returns to white.
        squash.LocalScale("", (0f, Vector3.One), (0.05f, new Vector3(1.08f, 0.7f, 1f)), (0.12f, new Vector3(0.97f, 1.12f, 1f)), (0.2f, Vector3.One));
        squash.Property<SpriteRenderer, Color>("", (r, c) => r.Color = c, null,
            (0f, Color.White), (0.04f, Color.FromHex("#FFF3B0")), (0.2f, Color.White));
        look.AddComponent<Animator>().AddState(squash);
        return paddle;
    }
}
