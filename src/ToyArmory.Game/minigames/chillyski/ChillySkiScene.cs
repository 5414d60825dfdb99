using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>
/// Scene 8, chilly ski: the camera over a snow slope, the skier, the side walls, the course's parent and the menus.
/// The skier carries the scene's only overlap zone; trees, diamonds and walls are plain shapes that nothing solid
/// meets, so each physics step scans one zone against the course instead of every piece of the course.
/// </summary>
public static class ChillySkiScene
{
    public const int BuildIndex = ChillySkiGame.BuildNumber;
    public static readonly Vector3 SkierStart = new(0f, 2.5f, 0f);
    public const float SkierRadius = 0.18f;
    /// <summary>A tree's scoring zone and its deadly crown, round its place.</summary>
    public const float BorderRadius = 0.8f, DeathRadius = 0.32f;
    public const float DiamondRadius = 0.32f;
    /// <summary>How far a wall's ice band reaches into the screen; its collider's inner face is there.</summary>
    public const float WallBand = 0.16f;
    /// <summary>The walls run far below the course's end: the run goes on past the finish.</summary>
    public const float WallLength = 100000f;
    public const float FinishY = ChillySkiMain.CourseBottom - 4f;

    public const int SceneryOrder = -500, TrailOrder = -100, SkierOrder = 5000, WallOrder = 5500, BonusOrder = 6000;

    /// <summary>Lower pieces of the course are drawn over the ones above them.</summary>
    public static void SortByHeight(GameObject piece, float y)
    {
        var sprite = piece.GetComponent<SpriteRenderer>();
        if (sprite == null && piece.Transform.ChildCount > 0) sprite = piece.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = (int)(-y * 4f);
    }

    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(ChillySkiNames.Templates.Tree, e =>
        {
            var tree = new GameObject(e, ChillySkiNames.Objects.Tree);
            tree.AddComponent<CircleCollider2D>().Radius = BorderRadius;
            var pine = new GameObject(e, ChillySkiNames.Objects.Pine, tree.Transform);
            pine.AddComponent<SpriteRenderer>().Sprite = ChillySkiArt.Pine(0);
            var crown = new GameObject(e, ChillySkiNames.Objects.TreeCrown, tree.Transform);
            var crownZone = crown.AddComponent<CircleCollider2D>();
            crownZone.Radius = DeathRadius;
            return tree;
        });
        engine.Templates.Register(ChillySkiNames.Templates.Diamond, e =>
        {
            var diamond = new GameObject(e, ChillySkiNames.Objects.Diamond);
            diamond.AddComponent<SpriteRenderer>().Sprite = UiSkin.Diamond;
            diamond.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            var zone = diamond.AddComponent<CircleCollider2D>();
            zone.Radius = DiamondRadius / 0.6f;
            return diamond;
        });
        engine.Templates.Register(ChillySkiNames.Templates.Bonus, e =>
        {
            var bonus = new GameObject(e, ChillySkiNames.Templates.Bonus);
            var sprite = bonus.AddComponent<SpriteRenderer>();
            sprite.Sprite = ChillySkiArt.BonusPoint;
            sprite.SortingOrder = BonusOrder;
            bonus.AddComponent<ChillySkiBonus>();
            return bonus;
        });
    }

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // A soft sky-to-snow wash behind everything, riding with the camera.
        camera.BackgroundColor = ChillySkiArt.SnowSky;
        camera.BackgroundBottomColor = ChillySkiArt.Snow;
        // The main script sets the camera's height first in each frame tick; the shake then adds to it.
        var main = cameraObject.AddComponent<ChillySkiMain>();
        var follow = cameraObject.AddComponent<CameraFollow>();
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        // The camera rests at x = 0: the follow only pulls a shake's wander back; the height is the main script's.
        follow.Player = new GameObject(engine, ChillySkiNames.Objects.CameraRest);
        follow.SmoothTimeX = 0.15f;
        follow.SmoothTimeY = 1e6f;

        var skier = Skier(engine);
        var leftWall = Wall(engine, ChillySkiNames.Objects.LeftWall, -1f);
        var rightWall = Wall(engine, ChillySkiNames.Objects.RightWall, 1f);
        var course = new GameObject(engine, ChillySkiNames.Objects.Course);
        Scenery(engine);

        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions
        {
            Title = ChillySkiGame.Definition.Title,
            DiamondCounter = true,
            StartMenuName = FrameNames.Menus.Main,
        });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.DiamondDisplay = menus.DiamondDisplay;
        DiamondPlate(engine, menus.GameMenu);
        SecondChance(engine, menus.Canvas, cameraObject, main);

        MiniGameSound.Wire(engine, cameraObject, main, ChillySkiGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.BonusPointSound = SoundBank.Get(FrameNames.Sounds.Point);
        main.DiamondWonSound = SoundBank.Get(FrameNames.Sounds.Coin);
        main.CollisionSound = SoundBank.Get(FrameNames.Sounds.Hit);
        main.TurnSound = SoundBank.Get(FrameNames.Sounds.Turn);
        var loop = new GameObject(engine, ChillySkiNames.Objects.SkiLoop, cameraObject.Transform).AddComponent<AudioSource>();
        loop.Clip = SoundBank.Get(ChillySkiNames.Sounds.SkiLoop);
        loop.Loop = true;
        main.SkiLoop = loop;

        main.LeftWall = leftWall;
        main.RightWall = rightWall;
        main.SkierBody = skier.GetComponent<Rigidbody2D>();
        main.CourseRoot = course;
        main.TreeTemplate = ChillySkiNames.Templates.Tree;
        main.DiamondTemplate = ChillySkiNames.Templates.Diamond;
        main.PineSprites = Enumerable.Range(0, ChillySkiArt.PineLookCount).Select(ChillySkiArt.Pine).ToArray();
    }

    private static GameObject Skier(Engine engine)
    {
        var skier = new GameObject(engine, ChillySkiNames.Objects.Skier);
        skier.Transform.Position = SkierStart;
        var sprite = skier.AddComponent<SpriteRenderer>();
        sprite.Sprite = ChillySkiArt.Skier;
        sprite.SortingOrder = SkierOrder;
        var body = skier.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var zone = skier.AddComponent<CircleCollider2D>();
        zone.Radius = SkierRadius;
        zone.IsTrigger = true;
        var trail = skier.AddComponent<TrailRenderer>();
        trail.Time = ChillySkiMain.TrailSeconds;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0.04f;
        trail.MinVertexDistance = 0.08f;
        trail.ColorGradient = Gradient.FromColors(ChillySkiArt.Groove, ChillySkiArt.Groove.WithAlpha(0f));
        trail.SortingOrder = TrailOrder;
        skier.AddComponent<ChillySkiPlayer>().BonusEffectTemplate = ChillySkiNames.Templates.Bonus;
        return skier;
    }

    /// <summary>
    /// A side wall: an ice band along the screen's edge. The script moves the object to the edge; the band and the
    /// collider reach <see cref="WallBand"/> into the screen and far out of it, along the whole run.
    /// </summary>
    private static GameObject Wall(Engine engine, string name, float side)
    {
        var wall = new GameObject(engine, name);
        wall.Transform.Position = new Vector3(side * 3f, 10f - WallLength / 2f, 0f);
        const float width = 2f;
        var centre = side * (width / 2f - WallBand);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, WallLength);
        box.Offset = new Vector2(centre, 0f);

        var band = new GameObject(engine, ChillySkiNames.Objects.Ice(name), wall.Transform);
        band.Transform.LocalPosition = new Vector3(centre, 0f, 0f);
        band.Transform.LocalScale = new Vector3(width, WallLength, 1f);
        var ice = band.AddComponent<SpriteRenderer>();
        ice.Sprite = FlatShapes.Square;
        ice.Color = ChillySkiArt.Ice;
        ice.SortingOrder = WallOrder;

        var edge = new GameObject(engine, ChillySkiNames.Objects.Edge(name), wall.Transform);
        edge.Transform.LocalPosition = new Vector3(-side * WallBand, 0f, 0f);
        edge.Transform.LocalScale = new Vector3(0.05f, WallLength, 1f);
        var line = edge.AddComponent<SpriteRenderer>();
        line.Sprite = FlatShapes.Square;
        line.Color = ChillySkiArt.IceEdge;
        line.SortingOrder = WallOrder + 1;
        return wall;
    }

    /// <summary>The start gate over the skier, mounds of snow along the slope and the finish line below the last tree.</summary>
    private static void Scenery(Engine engine)
    {
        var gate = new GameObject(engine, ChillySkiNames.Objects.StartGate);
        gate.Transform.Position = SkierStart + new Vector3(0f, 1.1f, 0f);
        var gateSprite = gate.AddComponent<SpriteRenderer>();
        gateSprite.Sprite = ChillySkiArt.StartGate;
        gateSprite.SortingOrder = SceneryOrder + 1;

        var finish = new GameObject(engine, ChillySkiNames.Objects.FinishLine);
        finish.Transform.Position = new Vector3(0f, FinishY, 0f);
        var finishSprite = finish.AddComponent<SpriteRenderer>();
        finishSprite.Sprite = ChillySkiArt.FinishLine;
        finishSprite.SortingOrder = SceneryOrder + 1;

        var random = new Random(8);
        for (var i = 0; i < 120; i++)
        {
            var mound = new GameObject(engine, ChillySkiNames.Objects.SnowMound);
            mound.Transform.Position = new Vector3(-2.6f + 5.2f * random.NextSingle(), ChillySkiMain.CourseBottom - 40f + 540f * random.NextSingle(), 0f);
            var size = 0.6f + 0.6f * random.NextSingle();
            mound.Transform.LocalScale = new Vector3(size, size, 1f);
            var sprite = mound.AddComponent<SpriteRenderer>();
            sprite.Sprite = ChillySkiArt.SnowMound;
            sprite.SortingOrder = SceneryOrder;
        }
    }


    /// <summary>A dark plate under the diamond counter: white figures on bright snow need one to be read.</summary>
    private static void DiamondPlate(Engine engine, GameObject gameMenu)
    {
        var plate = ArcadeUi.Picture(engine, ChillySkiNames.Objects.DiamondPlate, gameMenu, UiSkin.ScorePlate, new Vector2(270, 95), new Vector2(145, MiniGameMenus.TopRowY), new Vector2(0f, 1f));
        plate.GameObject.Transform.SetAsFirstSibling();
    }

    /// <summary>The second-chance dialog the game never shows; its button still continues as the frame says.</summary>
    private static void SecondChance(Engine engine, GameObject canvas, GameObject cameraObject, ChillySkiMain main)
    {
        var dialog = ArcadeUi.Group(engine, "secondChanceMenu", canvas, active: false);
        ArcadeUi.Cover(engine, "Dim", dialog, Palette.Shadow);
        ArcadeUi.Picture(engine, "Panel", dialog, UiSkin.Panel, new Vector2(UiSkin.PanelWidth, UiSkin.PanelHeight), Vector2.Zero);
        ArcadeUi.Text(engine, ChillySkiNames.Objects.ContinueTitle, dialog, "CONTINUE?", UiSkin.LabelLarge, new Vector2(0, 160));
        main.SecondChanceFill = ArcadeUi.Picture(engine, ChillySkiNames.Objects.SecondChanceFill, dialog, FlatShapes.Square, new Vector2(560, 24), new Vector2(0, 40),
            colour: Palette.FlatMint);
        ArcadeUi.WideButton(engine, ChillySkiNames.Objects.ContinueButton, dialog, "CONTINUE", new Vector2(0, -130), cameraObject, nameof(ChillySkiMain.Continue));
        main.SecondChanceMenu = dialog;
    }
}
