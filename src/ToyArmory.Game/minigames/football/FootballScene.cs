using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Scene 6, football, in landscape: the pitch in its boards with a goal at each end, the two paddles (the
/// computer's "Player2" on the left, yellow; "Player1" on the right, blue), the ball, the world canvas that
/// maps drags onto the pitch, and the menus with the two result panels of the game-over screen.
/// </summary>
public static class FootballScene
{
    public const int BuildIndex = FootballGame.BuildNumber;
    public const string Name = FootballGame.SceneName;

    public const float FieldHalfWidth = 10.6f, FieldHalfHeight = 4.45f, BoardThickness = 0.4f;
    public const float GoalHalfHeight = 1.7f, GoalDepth = 1.3f;
    /// <summary>How far behind the goal line the goal zone begins: the ball must be over the line to count.</summary>
    public const float GoalZoneInset = 0.6f;
    public const float PaddleRadius = 0.6f, BallRadius = 0.3f, BallMass = 0.5f;
    public const float PaddleStartX = 7.5f;
    /// <summary>World units per canvas unit of the drag canvas.</summary>
    public const float DragCanvasScale = 0.01f;

    /// <summary>The game panel's top row: score plate and pause button, clear of the host's banner strip.</summary>
    public const float TopRowOffset = -175f;

    public static void Build(Engine engine)
    {
        // The ball moves at most half a unit a step against boards a unit thick, and paddles sweep by MovePosition:
        // no pass-through to guard against, so Aether's continuous collision (and its allocation per contact) is off.
        engine.Physics2D.ContinuousCollision = false;
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Color.FromHex("#1E2A3A");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<CameraFollow>();
        var fit = cameraObject.AddComponent<PitchCamera>();

        var stands = new GameObject(engine, FootballNames.Objects.Stands, cameraObject.Transform);
        stands.Transform.LocalPosition = new Vector3(0, 0, 20);
        stands.Transform.LocalScale = new Vector3(4, 4, 1);
        var standsSprite = stands.AddComponent<SpriteRenderer>();
        standsSprite.Sprite = FootballArt.Stands;
        standsSprite.SortingOrder = -10;

        var pitch = new GameObject(engine, FootballNames.Objects.Pitch);
        var pitchSprite = pitch.AddComponent<SpriteRenderer>();
        pitchSprite.Sprite = FootballArt.Pitch;
        pitchSprite.SortingOrder = 0;
        Walls(engine);
        Goal(engine, FootballNames.Objects.LeftGoal, -1);
        Goal(engine, FootballNames.Objects.RightGoal, 1);

        var canvasRect = DragCanvas(engine);
        var playerTwo = Paddle(engine, FootballNames.Objects.PlayerTwo, new Vector3(-PaddleStartX, 0, 0), FootballArt.YellowPaddle, Key.W, Key.S, Key.A, Key.D);
        var playerOne = Paddle(engine, FootballNames.Objects.PlayerOne, new Vector3(PaddleStartX, 0, 0), FootballArt.BluePaddle, Key.Up, Key.Down, Key.Left, Key.Right);
        var ball = Ball(engine);

        var main = cameraObject.AddComponent<FootballMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions
        {
            Title = FootballGame.Definition.Title,
            Portrait = false,
            WatchVideo = true,
            PlayAgainMethod = nameof(FootballMain.Replay),
            StartMenuName = FootballNames.Widgets.StartPanel,
            GameMenuName = FootballNames.Widgets.GamePanel,
        });
        menus.WireInto(main);
        main.StartPanel = menus.StartMenu;
        main.GamePanel = menus.GameMenu;
        StartPanel(engine, menus.StartMenu, cameraObject);
        main.ScoreLabel = GamePanel(engine, menus);
        (main.WinLoseText, main.PlayerWinsText) = ResultPanels(engine, menus);
        // The game-over screen stays up when a back press pauses over it: the exit menu must lie above it.
        menus.ExitMenu.Transform.SetAsLastSibling();
        fit.TopWidget = menus.GameMenu.Transform.Find(FrameNames.Parts.ScorePlate)!.GameObject.GetComponent<RectTransform>();

        MiniGameSound.Wire(engine, cameraObject, main, FootballGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.GameWonSound = SoundBank.Get(FootballNames.Sounds.Won);
        main.GoalGoodSound = SoundBank.Get(FootballNames.Sounds.Goal);
        main.GoalBadSound = SoundBank.Get(FootballNames.Sounds.GoalAgainst);
        main.CollisionSound = SoundBank.Get(FootballNames.Sounds.Kick);
        main.CanvasRect = canvasRect;
        main.PlayerOne = playerOne;
        main.PlayerTwo = playerTwo;
        main.Ball = ball;
    }

    /// <summary>The boards: long sides, the end boards beside each goal mouth and the backs of the nets.</summary>
    private static void Walls(Engine engine)
    {
        var root = new GameObject(engine, FootballNames.Objects.Boards);
        var bouncy = new PhysicsMaterial2D { Bounciness = 0.8f, Friction = 0f };
        void Wall(string name, Vector2 centre, Vector2 size)
        {
            var wall = new GameObject(engine, name, root.Transform);
            wall.Transform.Position = new Vector3(centre, 0);
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.Material = bouncy;
        }
        var length = 2 * (FieldHalfWidth + GoalDepth + 1f);
        Wall(FootballNames.Objects.TopBoard, new Vector2(0, FieldHalfHeight + 0.5f), new Vector2(length, 1f));
        Wall(FootballNames.Objects.BottomBoard, new Vector2(0, -FieldHalfHeight - 0.5f), new Vector2(length, 1f));
        var endHeight = FieldHalfHeight + 1f - GoalHalfHeight;
        var endWidth = GoalDepth + 1f;
        foreach (var side in new[] { -1, 1 })
        {
            var x = side * (FieldHalfWidth + endWidth / 2f);
            Wall(side < 0 ? FootballNames.Objects.LeftUpperBoard : FootballNames.Objects.RightUpperBoard, new Vector2(x, GoalHalfHeight + endHeight / 2f), new Vector2(endWidth, endHeight));
            Wall(side < 0 ? FootballNames.Objects.LeftLowerBoard : FootballNames.Objects.RightLowerBoard, new Vector2(x, -GoalHalfHeight - endHeight / 2f), new Vector2(endWidth, endHeight));
            Wall(side < 0 ? FootballNames.Objects.LeftNetBack : FootballNames.Objects.RightNetBack, new Vector2(side * (FieldHalfWidth + GoalDepth + 0.5f), 0), new Vector2(1f, 2 * GoalHalfHeight));
        }
    }

    /// <summary>A goal's net behind its line and its overlap zone, which the ball enters only once over the line.</summary>
    private static void Goal(Engine engine, string name, int side)
    {
        var net = new GameObject(engine, FootballNames.Objects.Net(name));
        net.Transform.Position = new Vector3(side * FieldHalfWidth, 0, 0);
        var sprite = net.AddComponent<SpriteRenderer>();
        sprite.Sprite = FootballArt.Goal;
        sprite.FlipX = side > 0;
        sprite.SortingOrder = 1;
        if (side > 0) net.Transform.LocalScale = Vector3.One;

        var zone = new GameObject(engine, name);
        var depth = GoalDepth - GoalZoneInset;
        zone.Transform.Position = new Vector3(side * (FieldHalfWidth + GoalZoneInset + depth / 2f), 0, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(depth, 2 * GoalHalfHeight);
    }

    /// <summary>A canvas laid flat over the pitch in world space; a drag's screen point is mapped through it onto the pitch.</summary>
    private static RectTransform DragCanvas(Engine engine)
    {
        var go = new GameObject(engine, FootballNames.Objects.CanvasRect);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        go.Transform.Position = Vector3.Zero;
        go.Transform.LocalScale = new Vector3(DragCanvasScale, DragCanvasScale, 1f);
        var rect = canvas.RectTransform;
        rect.SizeDelta = new Vector2(2 * (FieldHalfWidth + BoardThickness), 2 * (FieldHalfHeight + BoardThickness)) / DragCanvasScale;
        return rect;
    }

    private static GameObject Paddle(Engine engine, string name, Vector3 at, Sprite look, Key up, Key down, Key left, Key right)
    {
        var paddle = new GameObject(engine, name);
        paddle.Transform.Position = at;
        var sprite = paddle.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.SortingOrder = 5;
        var body = paddle.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.FreezeRotation = true;
        var circle = paddle.AddComponent<CircleCollider2D>();
        circle.Radius = PaddleRadius;
        circle.Material = new PhysicsMaterial2D { Bounciness = 0.6f, Friction = 0f };
        var script = paddle.AddComponent<FootballPaddle>();
        script.UpKey = up;
        script.DownKey = down;
        script.LeftKey = left;
        script.RightKey = right;
        return paddle;
    }

    private static GameObject Ball(Engine engine)
    {
        var ball = new GameObject(engine, FootballNames.Objects.Ball);
        ball.Transform.Position = Vector3.Zero;
        var sprite = ball.AddComponent<SpriteRenderer>();
        sprite.Sprite = FootballArt.Ball;
        sprite.SortingOrder = 4;
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = BallMass;
        body.AngularDrag = 1f;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = BallRadius;
        circle.Material = new PhysicsMaterial2D { Bounciness = 0.85f, Friction = 0.1f };
        ball.AddComponent<FootballBall>();
        return ball;
    }

    /// <summary>The start panel's two ways to play, in place of the frame's single play button.</summary>
    private static void StartPanel(Engine engine, GameObject panel, GameObject main)
    {
        foreach (var frameOnly in new[] { FrameNames.Buttons.Play, "TapToPlay" })
            engine.Objects.Destroy(panel.Transform.Find(frameOnly)!.GameObject);
        // The pitch shows through, dimmed, so that the title and the buttons read over its lines.
        ArcadeUi.Cover(engine, "Dim", panel, Palette.Shadow).RaycastTarget = false;
        panel.Transform.Find("Dim")!.SetSiblingIndex(0);
        ArcadeUi.WideButton(engine, FootballNames.Widgets.PlayVsComputerButton, panel, "1 PLAYER", new Vector2(-230, -90), main, nameof(FootballMain.StartGame), argument: true);
        ArcadeUi.WideButton(engine, FootballNames.Widgets.PlayTwoPlayersButton, panel, "2 PLAYERS", new Vector2(230, -90), main, nameof(FootballMain.StartGame), argument: false,
            style: ButtonStyle.Secondary);
        ArcadeUi.Text(engine, FootballNames.Widgets.VsComputerHint, panel, "YOU ARE BLUE", UiSkin.LabelSmall, new Vector2(-230, -200), width: 400);
        ArcadeUi.Text(engine, FootballNames.Widgets.TwoPlayersHint, panel, "W A S D  /  ARROWS", UiSkin.LabelSmall, new Vector2(230, -200), width: 400);
        ArcadeUi.Text(engine, FootballNames.Widgets.DragHint, panel, "DRAG YOUR PADDLE  -  FIRST TO 3 GOALS WINS", UiSkin.LabelSmall, new Vector2(0, -300), width: 1000);
    }

    /// <summary>The score between a yellow and a blue badge, and the pause button, moved under the banner strip.</summary>
    private static Label GamePanel(Engine engine, MiniGameMenus menus)
    {
        var panel = menus.GameMenu.Transform;
        Lower(panel.Find(FrameNames.Parts.ScorePlate)!, TopRowOffset);
        Lower(panel.Find(FrameNames.Buttons.Pause)!, TopRowOffset);
        var score = menus.ScoreDisplay;
        score.GameObject.Name = FootballNames.Widgets.Score;
        score.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, TopRowOffset);
        score.Text = FootballMain.ScoreText(0, 0);
        var top = new Vector2(0.5f, 1f);
        ArcadeUi.Picture(engine, FootballNames.Widgets.YellowBadge, menus.GameMenu, FootballArt.YellowPaddle, new Vector2(96, 96), new Vector2(-250, TopRowOffset), top);
        ArcadeUi.Picture(engine, FootballNames.Widgets.BlueBadge, menus.GameMenu, FootballArt.BluePaddle, new Vector2(96, 96), new Vector2(250, TopRowOffset), top);
        return score;
    }

    private static void Lower(Transform widget, float y)
    {
        var rect = widget.GameObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    /// <summary>
    /// The game-over screen's two result panels as its first two children: 0 against the computer (result, coins,
    /// diamonds, watch-video), 1 for two players (the winner). The play-again and home buttons stay above both.
    /// </summary>
    private static (Label WinLose, Label PlayerWins) ResultPanels(Engine engine, MiniGameMenus menus)
    {
        var over = menus.GameOverMenu;
        engine.Objects.Destroy(over.Transform.Find("Caption")!.GameObject);
        var computer = ArcadeUi.Group(engine, FootballNames.Widgets.ComputerResult, over);
        var twoPlayers = ArcadeUi.Group(engine, FootballNames.Widgets.TwoPlayerResult, over);
        computer.Transform.SetSiblingIndex(0);
        twoPlayers.Transform.SetSiblingIndex(1);

        void Move(string name, GameObject into, Vector2 at, float? fontSize = null)
        {
            var widget = over.Transform.Find(name)!;
            widget.SetParent(into.Transform, keepWorld: false);
            widget.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = at;
            if (fontSize is not { } size) return;
            widget.GameObject.GetComponent<Label>()!.FontSize = size;
            var rect = widget.GameObject.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, size * 1.6f);
        }
        var panelAt = new Vector2(0, -60);
        Move("Dim", computer, Vector2.Zero);
        Move("Panel", computer, panelAt);
        var winLose = ArcadeUi.Text(engine, FootballNames.Widgets.WinLoseText, computer, "", UiSkin.LabelLarge, new Vector2(0, 168), width: 700);
        winLose.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(700, 100);
        Move("ScoreTitle", computer, new Vector2(-170, 70));
        Move(FrameNames.Labels.GameOverScore, computer, new Vector2(-170, -10), 60);
        Move("DiamondIcon", computer, new Vector2(170, 78));
        Move(FrameNames.Labels.GameOverDiamonds, computer, new Vector2(170, -10), 60);
        Move(FrameNames.Buttons.WatchVideo, computer, new Vector2(-140, -265));
        Move(FrameNames.Labels.WatchVideo, computer, new Vector2(210, -265));
        computer.Transform.Find(FrameNames.Labels.WatchVideo)!.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300, UiSkin.LabelSmall * 1.6f);
        computer.Transform.Find("ScoreTitle")!.GameObject.GetComponent<Label>()!.Text = "COINS";
        Shrink(computer, "Panel");

        ArcadeUi.Cover(engine, "Dim", twoPlayers, Palette.Shadow);
        ArcadeUi.Picture(engine, "Panel", twoPlayers, UiSkin.Panel, new Vector2(UiSkin.PanelWidth + 40, UiSkin.PanelHeight + 40), panelAt);
        Shrink(twoPlayers, "Panel");
        var playerWins = ArcadeUi.Text(engine, FootballNames.Widgets.PlayerWinsText, twoPlayers, "", UiSkin.LabelLarge, new Vector2(0, 90), width: 760);
        ArcadeUi.Text(engine, FootballNames.Widgets.TwoPlayerCaption, twoPlayers, "FULL TIME", UiSkin.LabelSmall, new Vector2(0, 175), width: 400);

        foreach (var button in new[] { (FrameNames.Buttons.PlayAgain, -130f), (FrameNames.Buttons.Home, 130f) })
            over.Transform.Find(button.Item1)!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(button.Item2, -130);
        return (winLose, playerWins);
    }

    /// <summary>A result panel a little lower than the frame's, so that it clears the game panel's top row on wide screens.</summary>
    private static void Shrink(GameObject panel, string name) =>
        panel.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(UiSkin.PanelWidth + 40, UiSkin.PanelHeight + 20);
}
