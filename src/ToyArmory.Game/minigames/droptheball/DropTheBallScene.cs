/*
 * Builds the whole scene in code and hands its parts to DropTheBallMain, which runs the game from
 * then on. Build sets up camera and sky, then the canvas with walls, columns, ball pool and
 * launcher, then the particle bursts, the menus and the main script's fields. The helpers take
 * world units and divide by CanvasScale, because the canvas shrinks its children by that factor
 * again. DropTheBallMain.Awake reads Ball and Balls, so the wiring has to be complete before it
 * runs.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>
/// Scene 11, drop the ball: the board on a canvas placed in the world (a hundred canvas units to the world unit),
/// so its bodies move in world units whatever the screen; the launcher at the top, five entry columns, the pool.
/// </summary>
public static class DropTheBallScene
{
    public const int BuildIndex = DropTheBallGame.BuildNumber;
    public const string Name = DropTheBallGame.SceneName;
    public const float CanvasScale = 0.01f;
    public const float CameraSize = 7.2f;
    public const float CameraY = 1.5f;
    /// <summary>
    /// Has to stay above the number of columns: StartGame moves the pool index on once per column
    /// without wrapping it, and GenerateBalls then reads the pool at that index. With at most three
    /// new balls a turn, the index needs at least ten turns to come round to the same ball.
    /// </summary>
    public const int PoolSize = 30;
    /// <summary>
    /// Neighbours stand 1.2 apart and a numbered ball is 0.8 wide, so the gap between two at one
    /// height is 0.4, just enough for the launched ball's 0.36. Between an outer ball and the wall
    /// only 0.2 is left.
    /// </summary>
    public static readonly float[] ColumnX = [-2.4f, -1.2f, 0f, 1.2f, 2.4f];
    public const float BoardHalfWidth = 3f, BoardTop = 5.8f, BoardBottom = -4.3f;
    /// <summary>
    /// DropTheBallMain.Awake turns continuous collision off, counting on a wall plus the ball's
    /// radius to exceed one step of travel: 0.3 + 0.18 = 0.48 at the sides, 0.15 + 0.18 = 0.33 at
    /// the top. Thinner walls or a stronger launch could let the ball slip through.
    /// </summary>
    public const float WallThickness = 0.3f, TopWallThickness = 0.15f;
    public static readonly Vector2 LaunchPlace = new(0f, 5.45f);
    public const float NumberedRadius = 0.4f;
    public const float LaunchedRadius = 0.18f;

    /// <summary>
    /// One instance serves the walls and both kinds of ball, so a change here alters every bounce
    /// on the board.
    /// </summary>
    private static readonly PhysicsMaterial2D Bouncy = new() { Bounciness = 0.55f, Friction = 0.05f };

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#6C3B8C");
        cameraObject.Transform.Position = new Vector3(0, CameraY, -10);
        // The board stands still; the camera script is here only for the phone's vibration, on an object of its own
        // so that its start position does not move the view.
        new GameObject(engine, DropTheBallNames.Objects.CameraFollow).AddComponent<CameraFollow>();

        // Hangs under the camera to stay behind the view: local z 20 from a camera at -10 gives
        // world z 10, beyond the board at 1. The 12-unit-wide picture becomes 15.6 wide at this
        // scale.
        var sky = new GameObject(engine, DropTheBallNames.Objects.Sky, cameraObject.Transform);
        sky.Transform.LocalPosition = new Vector3(0, 0, 20);
        sky.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var skySprite = sky.AddComponent<SpriteRenderer>();
        skySprite.Sprite = DropTheBallArt.Sky;
        skySprite.SortingOrder = -100;

        var canvasObject = new GameObject(engine, DropTheBallNames.Objects.Canvas);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        var canvasRect = canvasObject.AddComponent<RectTransform>();
        // 800 by 1600 canvas units at a scale of 0.01 cover 8 by 16 world units, room for the
        // board and its walls.
        canvasRect.SizeDelta = new Vector2(800, 1600);
        canvasObject.Transform.Position = Vector3.Zero;
        canvasObject.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);

        // 5.8 - (-4.3) gives a height of 10.1, and the middle lies at 0.75.
        var boardHeight = BoardTop - BoardBottom;
        var boardCentre = (BoardTop + BoardBottom) / 2f;
        // The board's face and top line are drawn in the world pass, under the trail and the sparks; the widgets come after.
        var board = new GameObject(engine, DropTheBallNames.Objects.Board);
        board.Transform.Position = new Vector3(0, boardCentre, 1);
        // Fits the picture to the board's limits: 10.1 / 10.4 is about 0.97, so the height shrinks
        // a little while the width stays at six units.
        board.Transform.LocalScale = new Vector3(1, boardHeight / DropTheBallArt.BoardHeight, 1);
        var boardSprite = board.AddComponent<SpriteRenderer>();
        boardSprite.Sprite = DropTheBallArt.Board;
        boardSprite.SortingOrder = -50;
        var line = new GameObject(engine, DropTheBallNames.Objects.TopLine);
        line.Transform.Position = new Vector3(0, BoardBall.TopLine, 1);
        var lineSprite = line.AddComponent<SpriteRenderer>();
        lineSprite.Sprite = DropTheBallArt.TopLine;
        lineSprite.SortingOrder = -40;
        // Centres are moved out by half a thickness, so the inner faces lie exactly on the board's
        // limits: -3.15 + 0.15 = -3 here. The extra height, 10.7 in all, closes the corners beside
        // the top and bottom walls.
        Wall(engine, DropTheBallNames.Objects.LeftWall, canvasObject, new Vector2(-BoardHalfWidth - WallThickness / 2, boardCentre), new Vector2(WallThickness, boardHeight + WallThickness * 2));
        Wall(engine, DropTheBallNames.Objects.RightWall, canvasObject, new Vector2(BoardHalfWidth + WallThickness / 2, boardCentre), new Vector2(WallThickness, boardHeight + WallThickness * 2));
        Wall(engine, DropTheBallNames.Objects.TopWall, canvasObject, new Vector2(0, BoardTop + TopWallThickness / 2), new Vector2(2 * BoardHalfWidth, TopWallThickness));
        var bottom = Wall(engine, DropTheBallNames.Objects.BottomCollider, canvasObject, new Vector2(0, BoardBottom - WallThickness / 2), new Vector2(2 * BoardHalfWidth, WallThickness));
        // As a trigger it lets the ball pass without a bounce and reports it through
        // OnTriggerEnter2D, from which BottomCollider ends the turn.
        bottom.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        bottom.AddComponent<BottomCollider>();

        // Empty markers whose world X the main script passes to BoardBall.Init; their order is the
        // column number, left to right.
        var columns = new GameObject[ColumnX.Length];
        for (var i = 0; i < columns.Length; i++)
            columns[i] = Rect(engine, DropTheBallNames.Objects.StartPosition(i), canvasObject, Vector2.Zero, new Vector2(ColumnX[i], BoardBall.EntryY));

        var ballParent = Rect(engine, DropTheBallNames.Objects.BallParent, canvasObject, Vector2.Zero, Vector2.Zero);
        var pool = new BoardBall[PoolSize];
        for (var i = 0; i < pool.Length; i++) pool[i] = NumberedBall(engine, ballParent, i);

        var arrow = Picture(engine, DropTheBallNames.Objects.Arrow, canvasObject, DropTheBallArt.Arrow, new Vector2(0.42f, 1.12f), LaunchPlace);
        // The pivot goes to the top middle, matching the sprite's own, and the position is then
        // written again so that this point rests on LaunchPlace. FollowFinger turns the arrow
        // about it.
        arrow.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        arrow.GetComponent<RectTransform>()!.AnchoredPosition = LaunchPlace / CanvasScale;
        // Launch aims from the ball to this marker, so until a finger moves it, two units below
        // the launcher means straight down.
        var drag = Rect(engine, DropTheBallNames.Objects.Drag, canvasObject, new Vector2(0.1f, 0.1f), LaunchPlace + new Vector2(0, -2f));
        var ball = LaunchedBall(engine, canvasObject);

        var sparks = Burst(engine, DropTheBallNames.Objects.CollisionEffect, 0.25f, 0.45f, 1.5f, 3f, 0.08f, 0.18f);
        var explosion = Burst(engine, DropTheBallNames.Objects.ExplosionEffect, 0.4f, 0.8f, 2.5f, 5.5f, 0.12f, 0.3f);

        var main = cameraObject.AddComponent<DropTheBallMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions
        {
            Title = DropTheBallGame.Definition.Title,
            DiamondCounter = true,
            WatchVideo = true,
            WatchVideoHidden = true,
            StartMenuName = DropTheBallNames.Objects.MainMenu,
        });
        menus.WireInto(main);
        main.MainMenu = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.DiamondDisplay = menus.DiamondDisplay;

        // Made after the menus because it hangs under the game menu, the same parent
        // DeactivateBalls returns it to.
        var mark = Picture(engine, DropTheBallNames.Objects.GameOverMark, menus.GameMenu, DropTheBallArt.CrossMark, new Vector2(0.7f, 0.7f), Vector2.Zero);
        mark.SetActive(false);

        MiniGameSound.Wire(engine, cameraObject, main, DropTheBallGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.CollisionSound = SoundBank.Get(FrameNames.Sounds.Hit);
        main.ExplosionSound = SoundBank.Get(FrameNames.Sounds.Explosion);
        main.PointWonSound = SoundBank.Get(FrameNames.Sounds.Point);
        main.DiamondWonSound = SoundBank.Get(FrameNames.Sounds.Coin);

        main.BallSprite = DropTheBallArt.NumberedBall;
        main.GemSprite = DropTheBallArt.GemBall;
        main.StartPositions = columns;
        main.Balls = pool;
        main.Ball = ball.GetComponent<Rigidbody2D>();
        main.DragMarker = drag.GetComponent<RectTransform>();
        main.CollisionEffect = sparks;
        main.ExplosionEffect = explosion;
        // LaunchedBall returns only the ball, so its trail is looked up by name among the
        // children; renaming one without the other would fail here.
        main.Trail = ball.Transform.Find(DropTheBallNames.Objects.Trail)!.GameObject;
        main.Arrow = arrow;
        main.GameOverMark = mark.GetComponent<RectTransform>();
        main.BallParent = ballParent;
        main.BoardCanvas = canvasRect;
    }


    /// <summary>An empty rectangle on the board, its size and place given in world units.</summary>
    private static GameObject Rect(Engine engine, string name, GameObject parent, Vector2 size, Vector2 at)
    {
        var go = new GameObject(engine, name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        // A size of 0.8 becomes 80 canvas units, which the canvas scale brings back to 0.8 in the
        // world. The division holds only under a parent carrying that scale.
        rect.SizeDelta = size / CanvasScale;
        rect.AnchoredPosition = at / CanvasScale;
        return go;
    }

    private static GameObject Picture(Engine engine, string name, GameObject parent, Sprite sprite, Vector2 size, Vector2 at)
    {
        var go = Rect(engine, name, parent, size, at);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        // DropTheBallMain.Update accepts a hold only where the raycast finds no widget, so a
        // picture that took rays would block aiming wherever it lies.
        image.RaycastTarget = false;
        return go;
    }

    private static GameObject Wall(Engine engine, string name, GameObject parent, Vector2 at, Vector2 size)
    {
        var go = Picture(engine, name, parent, DropTheBallArt.Wall, size, at);
        var box = go.AddComponent<BoxCollider2D>();
        // The collider is scaled along with its object, so its size is given in canvas units like
        // the picture's.
        box.Size = size / CanvasScale;
        box.Material = Bouncy;
        return go;
    }

    private static BoardBall NumberedBall(Engine engine, GameObject parent, int index)
    {
        var go = Picture(engine, DropTheBallNames.Objects.NumberedBall(index), parent, DropTheBallArt.NumberedBall, new Vector2(2 * NumberedRadius, 2 * NumberedRadius), new Vector2(0, BoardBall.ParkedY));
        var number = Rect(engine, DropTheBallNames.Objects.Number, go, new Vector2(2 * NumberedRadius, 2 * NumberedRadius), Vector2.Zero);
        var label = number.AddComponent<Label>();
        label.Text = "1";
        label.FontSize = 42f;
        label.Bold = true;
        label.Color = Palette.Paper;
        label.RaycastTarget = false;
        // No rigid body is added here: the launched ball bounces off this collider, and the
        // numbered ball climbs by script.
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = NumberedRadius / CanvasScale;
        circle.Material = Bouncy;
        var script = go.AddComponent<BoardBall>();
        // Waits parked and switched off until StartGame or GenerateBalls takes it from the pool.
        go.SetActive(false);
        return script;
    }

    /// <summary>The launched ball, its collider named "Ball", with its trail and the guard that keeps a turn finite.</summary>
    private static GameObject LaunchedBall(Engine engine, GameObject canvas)
    {
        // BottomCollider recognises the ball by this object name; under another name the turn
        // would not end at the bottom edge.
        var go = Picture(engine, DropTheBallNames.Objects.LaunchedBall, canvas, DropTheBallArt.LaunchedBall, new Vector2(2 * LaunchedRadius, 2 * LaunchedRadius), LaunchPlace);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // With a mass of one, the launch impulse of 10 gives a speed of 10 units a second; a
        // change here alters the launch speed and the step length the walls rely on.
        body.Mass = 1f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = LaunchedRadius / CanvasScale;
        circle.Material = Bouncy;
        go.AddComponent<StalledBallGuard>();

        var trail = new GameObject(engine, DropTheBallNames.Objects.Trail, go.Transform);
        var renderer = trail.AddComponent<TrailRenderer>();
        renderer.Time = 0.35f;
        renderer.StartWidth = 2 * LaunchedRadius * 0.8f;
        renderer.EndWidth = 0f;
        renderer.MinVertexDistance = 0.05f;
        renderer.ColorGradient = Gradient.FromColors(Palette.FlatCoral.WithAlpha(0.8f), Palette.FlatSun.WithAlpha(0f));
        // Launch switches the trail on, and ResetBallPosition switches it off before moving the
        // ball back, so the jump to the start is not drawn as a streak.
        trail.SetActive(false);
        return go;
    }

    private static ParticleSystem Burst(Engine engine, string name, float lifeMin, float lifeMax, float speedMin, float speedMax, float sizeMin, float sizeMax)
    {
        var go = new GameObject(engine, name);
        go.Transform.Position = new Vector3(0, 0, -1);
        var particles = go.AddComponent<ParticleSystem>();
        // With no play on awake, no loop and a rate of zero, the effect emits nothing by itself;
        // it has to be triggered from code.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.RateOverTime = 0;
        particles.StartLifetime = new ParticleRange(lifeMin, lifeMax);
        particles.StartSpeed = new ParticleRange(speedMin, speedMax);
        particles.StartSize = new ParticleRange(sizeMin, sizeMax);
        particles.StartColor = new ParticleColorRange(Palette.FlatSun, Palette.Paper);
        particles.Shape = ParticleShapeType.Circle;
        particles.Sprite = DropTheBallArt.Spark;
        // Particles already in flight stay on their own course when the effect is moved to another
        // place.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SortingOrder = 50;
        return particles;
    }
}
