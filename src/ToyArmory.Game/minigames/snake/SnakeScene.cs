/*
 * Builds the whole snake scene in one pass: camera, lanes, snake, block rows, pellets, menus and
 * sounds. The private helpers each make one kind of object and place it only as far as its
 * starting point. Build then hands the finished pieces to two scripts, SnakeMain on the camera
 * object and SnakeControl on the head, which are added first and get their fields afterwards.
 * RegisterTemplates registers the body link under the same name that Build gives the snake as its
 * template, so both must keep using one constant.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Scene 7, snake against blocks: the lanes, the snake with its measuring link, the pools of rows and pellets, the menus.</summary>
public static class SnakeScene
{
    public const int BuildIndex = SnakeGame.BuildNumber;
    public const string Name = SnakeGame.SceneName;
    /// <summary>Half the view's height: rows laid out 15 above the camera and pellets from 5 above stay out of sight until they scroll in.</summary>
    public const float ViewHalfHeight = 4.6f;
    /// <summary>
    /// Serves both as the head's starting height and as the value handed to SnakeControl, so the
    /// two cannot drift apart.
    /// </summary>
    public const float PlayerY = -2f;
    public const float SteerRate = 10f;
    /// <summary>
    /// Rows and pellets are made once in these numbers and handed over as arrays; nothing here
    /// creates more of them later.
    /// </summary>
    public const int RowPool = 3;
    public const int PelletPool = 5;
    public const int LaneTiles = 4;
    public const float HeadRadius = 0.28f, PelletRadius = 0.26f;
    /// <summary>
    /// Higher numbers are drawn in front. Numbers sit one above their owner, so blocks take 10 and
    /// 11 and pellets 12 and 13; crumbs at 15 cover both, and the snake at 20 and 21 covers them
    /// all. Keep a gap of one above blocks and pellets.
    /// </summary>
    public const int LaneOrder = -10, BlockOrder = 10, PelletOrder = 12, BodyOrder = 20, HeadOrder = 21, CrumbOrder = 15;

    /// <summary>
    /// The name is used twice: as the key of the template and as the name of each object made from
    /// it.
    /// </summary>
    public static void RegisterTemplates(Engine engine) => engine.Templates.Register(SnakeNames.Objects.Segment, e => Segment(e, SnakeNames.Objects.Segment));

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = SnakeArt.Night;
        // The camera starts CameraLead above the head's starting height, so the head sits off the
        // centre of the view by that amount. Its depth of -10 keeps it in front of the pieces at 0
        // and the lanes at 5.
        cameraObject.Transform.Position = new Vector3(0f, PlayerY + SnakeMain.CameraLead, -10f);

        Lanes(engine, camera);

        // The snake comes before the camera's script: the camera reads the head's height after the head has moved.
        var container = new GameObject(engine, SnakeNames.Objects.Snake);
        var head = Head(engine, container);
        var measure = Segment(engine, SnakeNames.Objects.Segment, container.Transform);
        // The link starts 0.42 below the head, at a height of -2.42. It is set in world space,
        // after the link has been given its parent.
        measure.Transform.Position = head.Transform.Position - new Vector3(0f, 0.42f, 0f);
        // Head always adds a SnakeControl, so the lookup cannot come back empty.
        var snake = head.GetComponent<SnakeControl>()!;

        // The rows and pellets are left where they are created; their places in play are not
        // chosen here.
        var rows = new GameObject[RowPool];
        for (var r = 0; r < RowPool; r++) rows[r] = Row(engine);
        var pellets = new GameObject[PelletPool];
        for (var p = 0; p < PelletPool; p++) pellets[p] = Pellet(engine);

        var main = cameraObject.AddComponent<SnakeMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions
        {
            // Points come from blocks cleared (and pellets eaten): a block sits in the score plate's slot.
            ScoreIcon = SnakeArt.Block,
            ScoreIconColour = Color.FromHex("#F0803C"),
            Title = SnakeGame.Definition.Title,
            DiamondCounter = true,
            StartMenuName = SnakeNames.Objects.MainMenu,
        });
        // The shared wiring runs before the snake's own fields and buttons are set, so what
        // follows has the last word.
        menus.WireInto(main);
        main.MainMenu = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.DiamondsDisplay = menus.DiamondDisplay;
        // The display is checked for null because the counter is an option of the menu builder,
        // switched on above by DiamondCounter.
        if (main.DiamondsDisplay != null) main.DiamondsDisplay.GameObject.Name = SnakeNames.Objects.DiamondsDisplay;
        // The counter is built under the game menu, so it is shown and hidden together with it.
        main.LivesDisplay = LivesCounter(engine, menus.GameMenu);
        // Needs the menus built and wired first, since it takes existing button bindings off by
        // method name.
        WayHomeAndReload(menus, cameraObject);

        MiniGameSound.Wire(engine, cameraObject, main, SnakeGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.DiamondWonSound = SoundBank.Get(FrameNames.Sounds.Coin);
        main.BallCollectedSound = SoundBank.Get(SnakeNames.Sounds.Gulp);
        main.ObstacleHitSound = SoundBank.Get(SnakeNames.Sounds.Bite);
        main.PointWonSound = SoundBank.Get(SnakeNames.Sounds.Cleared);

        main.CollectableSprite = SnakeArt.Pellet;
        main.DiamondSprite = SnakeArt.Diamond;
        main.SnakeHead = head;
        main.BlockColors = SnakeArt.BlockColours();
        main.BlockSprite = SnakeArt.Block;
        main.BlockRows = rows;
        main.Eatables = pellets;

        snake.LevelGenerator = main;
        // These settings can only follow Head, which creates the control. The template name must
        // be the one RegisterTemplates used, or the links cannot be found by it.
        snake.PlayerY = PlayerY;
        snake.SteeringRate = SteerRate;
        snake.SegmentTemplate = SnakeNames.Objects.Segment;
    }

    /// <summary>
    /// The way home and the reload go through the game's own <c>LoadScene</c>: leave and home lead to the start
    /// scene, play again reloads this scene (a second start in place would keep the head's old height).
    /// </summary>
    private static void WayHomeAndReload(MiniGameMenus menus, GameObject main)
    {
        // Swaps one button's action: finds the button by name anywhere below the menu, takes off
        // the named method and binds LoadScene with a scene number instead. A menu without that
        // button, or an object without a Button, throws here while the scene is being built.
        void Rebind(GameObject menu, string button, string method, int scene)
        {
            var click = menu.Transform.FindDeep(button)!.GameObject.GetComponent<Button>()!.OnClick;
            // The old method has to go first, otherwise one click would run both it and the scene
            // load.
            click.Unbind(method);
            click.Bind(main, nameof(SnakeMain.LoadScene), scene);
        }
        Rebind(menus.ExitMenu, FrameNames.Buttons.Leave, nameof(MiniGameMain.GoHome), MiniGameMain.StartSceneBuildIndex);
        Rebind(menus.GameOverMenu, FrameNames.Buttons.Home, nameof(MiniGameMain.GoHome), MiniGameMain.StartSceneBuildIndex);
        // Play again loads this scene's own build index, so every object is built afresh.
        Rebind(menus.GameOverMenu, FrameNames.Buttons.PlayAgain, nameof(SnakeMain.StartGame), BuildIndex);
    }



    /// <summary>Head and links on a plate at the game menu's foot: the lives count.</summary>
    private static Label LivesCounter(Engine engine, GameObject gameMenu)
    {
        // One corner is shared by plate, icon and number, so the three keep their places relative
        // to each other.
        var corner = Vector2.Zero;
        ArcadeUi.Picture(engine, SnakeNames.Objects.LivesPlate, gameMenu, UiSkin.ScorePlate, new Vector2(320, 112), new Vector2(180, 110), corner);
        ArcadeUi.Picture(engine, SnakeNames.Objects.LivesIcon, gameMenu, SnakeArt.LivesIcon, new Vector2(80, 80), new Vector2(72, 112), corner);
        return ArcadeUi.Text(engine, SnakeNames.Objects.LivesDisplay, gameMenu, "0", UiSkin.LabelMedium, new Vector2(210, 110), corner, 180);
    }

    /// <summary>
    /// Makes the background tiles under one parent and leaves their arrangement to LaneBackdrop,
    /// which gets the camera as its view.
    /// </summary>
    private static void Lanes(Engine engine, Camera camera)
    {
        var lanes = new GameObject(engine, SnakeNames.Objects.Lanes);
        for (var i = 0; i < LaneTiles; i++)
        {
            var tile = new GameObject(engine, SnakeNames.Objects.LaneTile, lanes.Transform);
            // Every tile starts at the same point; the depth of 5 puts it behind the pieces at 0.
            tile.Transform.Position = new Vector3(0f, 0f, 5f);
            var look = tile.AddComponent<SpriteRenderer>();
            look.Sprite = SnakeArt.Lanes;
            look.SortingOrder = LaneOrder;
        }
        lanes.AddComponent<LaneBackdrop>().View = camera;
    }

    /// <summary>
    /// Builds the head with what it needs to touch things: a body, a trigger circle, the crumb
    /// effect and the control script. The control comes last, when the effect it refers to exists.
    /// </summary>
    private static GameObject Head(Engine engine, GameObject container)
    {
        var head = new GameObject(engine, SnakeNames.Objects.Head, container.Transform);
        head.Transform.Position = new Vector3(0f, PlayerY, 0f);
        var look = head.AddComponent<SpriteRenderer>();
        look.Sprite = SnakeArt.Head;
        look.SortingOrder = HeadOrder;
        var body = head.AddComponent<Rigidbody2D>();
        // A kinematic body is moved by script and not by gravity or pushes. Blocks and pellets get
        // colliders but no body of their own, so the head's body is what makes their contacts
        // count.
        body.BodyType = RigidbodyType2D.Kinematic;
        var mouth = head.AddComponent<CircleCollider2D>();
        // As a trigger the circle reports overlaps without blocking the head's movement.
        mouth.IsTrigger = true;
        mouth.Radius = HeadRadius;

        var crumbs = new GameObject(engine, SnakeNames.Objects.KillEffect, head.Transform);
        // The effect sits at the head's upper rim, one radius above its centre, where the head
        // meets a block.
        crumbs.Transform.LocalPosition = new Vector3(0f, HeadRadius, 0f);
        var particles = crumbs.AddComponent<ParticleSystem>();
        // Not playing on awake, not looping and a rate of 0 together mean that the effect throws
        // nothing by itself; crumbs appear only when code asks for them.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.RateOverTime = 0;
        // In world space the crumbs already thrown stay behind while the head moves on; in local
        // space they would be dragged along.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.StartLifetime = new ParticleRange(0.25f, 0.5f);
        particles.StartSpeed = new ParticleRange(2.5f, 5f);
        particles.StartSize = new ParticleRange(0.05f, 0.11f);
        particles.StartRotation = new ParticleRange(0f, 90f);
        particles.GravityModifier = 0.8f;
        particles.Shape = ParticleShapeType.Circle;
        particles.Sprite = SnakeArt.Crumb;
        particles.SortingOrder = CrumbOrder;

        var control = head.AddComponent<SnakeControl>();
        control.KillEffect = particles;
        return head;
    }

    /// <summary>A body link: its picture and its follower, nothing that touches.</summary>
    private static GameObject Segment(Engine engine, string name, Transform? parent = null)
    {
        // Without a parent the link stands at the top level, which is how the template is made;
        // Build passes the snake container instead.
        var segment = new GameObject(engine, name, parent);
        var look = segment.AddComponent<SpriteRenderer>();
        look.Sprite = SnakeArt.Segment;
        look.SortingOrder = BodyOrder;
        segment.AddComponent<FollowParent>();
        return segment;
    }

    /// <summary>A row of the pool: five blocks, each tagged, boxed and carrying its number.</summary>
    private static GameObject Row(Engine engine)
    {
        var row = new GameObject(engine, SnakeNames.Objects.BlocksGroup);
        // The count comes from SnakeMain, so the row always has as many blocks as the game has
        // columns. The blocks are not spread out here.
        for (var i = 0; i < SnakeMain.Columns; i++)
        {
            // The object's name starts as "1", the same as the text that Number puts on its label.
            var block = new GameObject(engine, "1", row.Transform) { Tag = SnakeNames.Tags.Block };
            var look = block.AddComponent<SpriteRenderer>();
            look.Sprite = SnakeArt.Block;
            look.SortingOrder = BlockOrder;
            block.AddComponent<BoxCollider2D>();
            // One order above the block keeps the number readable on it, yet still under a pellet.
            Number(engine, block, 0.46f, Vector3.Zero, BlockOrder + 1);
        }
        return row;
    }

    /// <summary>A pellet of the pool: a ball with its worth above it.</summary>
    private static GameObject Pellet(Engine engine)
    {
        var pellet = new GameObject(engine, "1") { Tag = SnakeNames.Tags.Pellet };
        var look = pellet.AddComponent<SpriteRenderer>();
        look.Sprite = SnakeArt.Pellet;
        look.SortingOrder = PelletOrder;
        pellet.AddComponent<CircleCollider2D>().Radius = PelletRadius;
        // The offset of 0.42 is more than the radius of 0.26, so the number stands clear above the
        // ball.
        Number(engine, pellet, 0.3f, new Vector3(0f, 0.42f, 0f), PelletOrder + 1);
        return pellet;
    }

    /// <summary>
    /// The label is a child of its owner, so it moves, hides and returns with the pooled object and
    /// needs no handling of its own.
    /// </summary>
    private static void Number(Engine engine, GameObject owner, float size, Vector3 at, int order)
    {
        var text = new GameObject(engine, SnakeNames.Objects.Number, owner.Transform);
        text.Transform.LocalPosition = at;
        var label = text.AddComponent<WorldLabel>();
        label.Text = "1";
        label.CharacterSize = size;
        // The font size is the same for all numbers; only the character size differs, 0.46 on a
        // block and 0.3 on a pellet.
        label.FontSize = 96;
        label.Color = Palette.Paper;
        label.SortingOrder = order;
    }
}
