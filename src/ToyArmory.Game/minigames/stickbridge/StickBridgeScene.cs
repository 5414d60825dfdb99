/*
 * Builds the stick-bridge scene in code. Build sets up the camera and its scenery, lays out the
 * pooled platforms, places the hero from the first platform's edge and the stick from the hero,
 * then adds StickBridgeMain to the camera and hands it those objects and the tuning values. Play
 * depends on trigger contacts: StickTip and StickBridgePlayer choose what to do by the name of the
 * object touched, so the names given here are part of the rules. Children of platforms and of the
 * stick are sized in their parent's scaled space, so a changed scale changes their world size too.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>Scene 2, stick bridge: platforms over water, the hero, the stick, the diamond and the four menus.</summary>
public static class StickBridgeScene
{
    public const int BuildIndex = StickBridgeGame.BuildNumber;
    public const string Name = StickBridgeGame.SceneName;
    public const int PoolSize = 4;
    /// <summary>
    /// World height of the walking surface. Platform origins, the hero's feet and the stick's base
    /// all start at this y.
    /// </summary>
    public const float PlatformTop = -1.5f;
    /// <summary>
    /// Vertical scale of a platform, whose body hangs from its top, so it reaches from -1.5 down to
    /// -7.5. Platform divides by it to give the child zones heights in world units.
    /// </summary>
    public const float PlatformHeight = 6f;
    /// <summary>
    /// Vertical scale of the stick before it grows. The tip sits 1 / PixelsPerUnit up in local
    /// space, so at rest it is 5 / PixelsPerUnit above the base.
    /// </summary>
    public const float RestStickScale = 5f;
    /// <summary>
    /// Half the width of the hero's collider, also used to place the hero at the edge of the first
    /// platform.
    /// </summary>
    public const float HeroHalfWidth = 0.2f;
    /// <summary>World height of the water's top edge (the water hangs below the camera, which moves only in x).</summary>
    public const float WaterSurface = 1f + WaterTop;
    /// <summary>
    /// Height relative to the camera. WaterSurface adds the camera's own y of 1, set in Build,
    /// which gives -3.4 in the world; moving the camera vertically means changing that 1 as well.
    /// </summary>
    private const float WaterTop = -4.4f;
    /// <summary>
    /// Length of one full walk loop, which holds two steps of 0.16 seconds each.
    /// </summary>
    public const float StrideSeconds = 0.32f;

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Palette.FlatSky;
        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.IsStickBridge = true;
        // With an orthographic size of 5 the view spans y from -4 to 6, so the water's edge at
        // -3.4 shows as a strip 0.6 high.
        cameraObject.Transform.Position = new Vector3(0, 1, -10);
        Scenery(engine, cameraObject);

        var world = new GameObject(engine, StickBridgeNames.Objects.Platforms);
        var platforms = new GameObject[PoolSize];
        for (var i = 0; i < PoolSize; i++) platforms[i] = Platform(engine, world, i);
        // The first platform carries the hero and the second is the first target, which keeps the
        // scale of 100 given by Platform. The others stay hidden in the pool.
        platforms[0].Transform.LocalPosition = new Vector3(StickBridgeMain.FirstPlatformX, PlatformTop, 0);
        platforms[0].Transform.LocalScale = new Vector3(StickBridgeMain.FirstPlatformScale, PlatformHeight, 1);
        platforms[1].Transform.LocalPosition = new Vector3(0.3f, PlatformTop, 0);
        for (var i = 2; i < PoolSize; i++) platforms[i].SetActive(false);

        // A platform's collider is 1 / PixelsPerUnit wide before scaling, so its world width is
        // scale / PixelsPerUnit, and half of that from the centre is the right edge.
        var firstRight = StickBridgeMain.FirstPlatformX + StickBridgeMain.FirstPlatformScale / StickBridgeArt.PixelsPerUnit / 2f;
        // Leaves the front of the hero's box 0.04 short of the platform's edge.
        var player = Hero(engine, new Vector3(firstRight - HeroHalfWidth - 0.04f, PlatformTop, 0));
        var stick = Stick(engine, player.Transform.Position + new Vector3(StickBridgeMain.StickBaseOffset, 0, 0));

        var diamond = new GameObject(engine, StickBridgeNames.Objects.Diamond, world.Transform);
        diamond.AddComponent<SpriteRenderer>().Sprite = UiSkin.Diamond;
        diamond.GetComponent<SpriteRenderer>()!.SortingOrder = 5;
        diamond.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        diamond.AddComponent<BoxCollider2D>().IsTrigger = true;
        // The object's scale shrinks this to 0.32 world units a side.
        diamond.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.8f, 0.8f);
        diamond.Transform.LocalPosition = new Vector3(-1f, PlatformTop + StickBridgeMain.DiamondDepth - PlatformTop, 0);
        // One diamond serves the whole scene: StickBridgePlayer deactivates it on pickup instead
        // of destroying it, so it can be shown again.
        diamond.SetActive(false);

        var bonus = new GameObject(engine, StickBridgeNames.Objects.BonusEffect);
        var bonusSprite = bonus.AddComponent<SpriteRenderer>();
        bonusSprite.Sprite = UiSkin.Caption("+2", UiSkin.LabelLarge);
        bonusSprite.SortingOrder = 20;
        bonus.SetActive(false);

        var splash = new GameObject(engine, StickBridgeNames.Objects.WaterSplash);
        var particles = splash.AddComponent<ParticleSystem>();
        // The system neither starts by itself nor emits at a rate, so no drops appear until other
        // code asks for them.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.EmissionEnabled = false;
        particles.RateOverTime = 0;
        particles.StartLifetime = new ParticleRange(0.5f, 0.9f);
        particles.StartSpeed = new ParticleRange(2f, 4.5f);
        particles.StartSize = new ParticleRange(0.08f, 0.2f);
        particles.StartColor = new ParticleColorRange(Palette.FlatWater, Palette.Paper);
        particles.GravityModifier = 1f;
        particles.ShapeAngle = 35f;
        particles.Sprite = FlatShapes.Ball;
        particles.SortingOrder = 30;

        var loadingCover = new GameObject(engine, StickBridgeNames.Objects.LoadingCover, cameraObject.Transform);
        loadingCover.Transform.LocalPosition = new Vector3(0, 0, 5);
        var cover = loadingCover.AddComponent<SpriteRenderer>();
        cover.Sprite = FlatShapes.Square;
        cover.Color = Palette.FlatSky;
        // Above the sorting orders given to the other sprites in this class, the highest of which
        // is the splash at 30.
        cover.SortingOrder = 100;
        loadingCover.Transform.LocalScale = new Vector3(40, 40, 1);

        // The fields are filled in below, so they are not yet set when AddComponent returns.
        var main = cameraObject.AddComponent<StickBridgeMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions { Title = StickBridgeGame.Definition.Title, DiamondCounter = true, WatchVideo = true, WatchVideoHidden = true });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.DiamondDisplay = menus.DiamondDisplay;

        MiniGameSound.Wire(engine, cameraObject, main, StickBridgeGame.Music.Name);
        main.StickFallingSound = SoundBank.Get(FrameNames.Sounds.Turn);
        main.StickFallenSound = SoundBank.Get(FrameNames.Sounds.Hit);
        main.DiamondWonSound = SoundBank.Get(FrameNames.Sounds.Coin);
        main.BonusPointSound = SoundBank.Get(FrameNames.Sounds.Bonus);
        main.DeathSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.DropInWaterSound = SoundBank.Get(FrameNames.Sounds.WaterSplash);

        main.Platforms = platforms;
        main.Stick = stick;
        main.Player = player;
        main.Background = loadingCover;
        main.MinPlatformDistance = 2.4f;
        main.MaxPlatformDistance = 4.2f;
        main.PlatformY = PlatformTop;
        // Scales, not world units: divided by PixelsPerUnit they give the narrowest and widest
        // platform.
        main.MinPlatformScale = 60f;
        main.MaxPlatformScale = 170f;
        main.CollectableDiamond = diamond;
        main.BonusEffect = bonus;
        main.WaterParticle = particles;
        main.WaterSurface = WaterSurface;
    }

    /// <summary>A pool platform: the body, its stop zone and, second, its centre marker.</summary>
    private static GameObject Platform(Engine engine, GameObject parent, int index)
    {
        var root = new GameObject(engine, StickBridgeNames.Objects.Platform, parent.Transform);
        root.Transform.LocalScale = new Vector3(100f, PlatformHeight, 1);
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.PlatformColumn;
        sprite.SortingOrder = 2;
        var body = root.AddComponent<BoxCollider2D>();
        body.IsTrigger = true;
        var px = 1f / StickBridgeArt.PixelsPerUnit;
        body.Size = new Vector2(px, 1f);
        // Puts the top of the body at the object's origin, so a platform's y is its walking
        // surface.
        body.Offset = new Vector2(0, -0.5f);

        var end = new GameObject(engine, StickBridgeNames.Objects.PlatformEnd, root.Transform);
        // Centred at 0.45 of the width and a tenth wide, the zone covers the last tenth of the
        // platform, whatever its scale.
        end.Transform.LocalPosition = new Vector3(px * 0.45f, 0, 0);
        var zone = end.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(px * 0.1f, 0.8f / PlatformHeight);
        // Dividing by the height cancels the parent's scale: the zone spans 0.3 below to 0.5 above
        // the surface, which meets the hero's box.
        zone.Offset = new Vector2(0, 0.1f / PlatformHeight);

        var marker = new GameObject(engine, StickBridgeNames.Objects.CentreMarker, root.Transform);
        var markerSprite = marker.AddComponent<SpriteRenderer>();
        markerSprite.Sprite = StickBridgeArt.BonusMarker;
        markerSprite.SortingOrder = 3;
        // The marker takes 12 percent of the platform's width, while 1 / PlatformHeight brings its
        // vertical scale back to 1 in the world.
        marker.Transform.LocalScale = new Vector3(0.12f, 1f / PlatformHeight, 1);
        var markerZone = marker.AddComponent<BoxCollider2D>();
        markerZone.IsTrigger = true;
        markerZone.Size = new Vector2(px, 0.3f);
        // The zone reaches 0.2 above the surface, so a tip coming down over the centre meets it
        // before the platform body. That order matters, because StickTip scores the first contact
        // and then hides the tip.
        markerZone.Offset = new Vector2(0, 0.05f);
        root.Name = StickBridgeNames.Objects.Platform;
        _ = index;
        return root;
    }

    private static GameObject Hero(Engine engine, Vector3 feet)
    {
        var player = new GameObject(engine, StickBridgeNames.Objects.Player);
        player.Transform.Position = feet;
        var sprite = player.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.Hero;
        sprite.SortingOrder = 10;
        var body = player.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var box = player.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(HeroHalfWidth * 2f, 0.36f);
        // The box spans 0.02 to 0.38 above the feet, so an upright hero clears the platform
        // bodies. StickBridgePlayer negates this offset when the hero is flipped, and the box then
        // hangs at -0.38 to -0.02, where it runs into a platform's side and the hero dies.
        box.Offset = new Vector2(0, 0.2f);
        Feet(engine, player);
        // Added after the box and the animator because its Awake looks both up and stores the
        // box's offset as the upright one.
        player.AddComponent<StickBridgePlayer>();
        return player;
    }

    /// <summary>
    /// Two feet behind the body and a looping stride: the body rises on each step and the feet swing under it.
    /// The walk's first frame is the standing pose.
    /// </summary>
    private static void Feet(Engine engine, GameObject player)
    {
        var back = new Vector3(-0.09f, 0, 0);
        var front = new Vector3(0.07f, 0, 0);
        var lifted = new Vector3(-0.01f, 0.045f, 0);
        foreach (var (name, at) in new[] { (StickBridgeNames.Objects.FootBack, back), (StickBridgeNames.Objects.FootFront, front) })
        {
            var foot = new GameObject(engine, name, player.Transform);
            foot.Transform.LocalPosition = at;
            var sprite = foot.AddComponent<SpriteRenderer>();
            sprite.Sprite = StickBridgeArt.HeroFoot;
            sprite.SortingOrder = 9;
        }

        var t = StrideSeconds;
        // StickBridgePlayer rewinds this clip when the animator is switched off, so the keys at
        // time 0 must match the feet's resting places above.
        var walk = new AnimationClip(StickBridgeNames.Animations.Walk) { Loop = true };
        walk.Property<SpriteRenderer, Sprite>("", (r, s) => r.Sprite = s, null,
            (0f, StickBridgeArt.Hero), (t / 4, StickBridgeArt.HeroStride), (t / 2, StickBridgeArt.Hero), (3 * t / 4, StickBridgeArt.HeroStride), (t, StickBridgeArt.Hero));
        // The clip finds each foot by its object name. The back foot swings forward through the
        // air until 0.16 seconds, then slides back along the ground; -0.01 is midway between -0.09
        // and 0.07.
        walk.LocalPosition(StickBridgeNames.Objects.FootBack, (0f, back), (t / 4, lifted), (t / 2, front), (3 * t / 4, back with { X = -0.01f }), (t, back));
        // The same path half a loop later, so one foot is lifted while the other is on the ground.
        // First and last keys agree, so the loop does not jump.
        walk.LocalPosition(StickBridgeNames.Objects.FootFront, (0f, front), (t / 4, front with { X = -0.01f }), (t / 2, back), (3 * t / 4, lifted), (t, front));
        var animator = player.AddComponent<Animator>();
        animator.AddState(walk);
        animator.DefaultState = StickBridgeNames.Animations.Walk;
    }

    private static GameObject Stick(Engine engine, Vector3 basePosition)
    {
        var stick = new GameObject(engine, StickBridgeNames.Objects.Stick);
        stick.Transform.Position = basePosition;
        stick.Transform.LocalScale = new Vector3(1, RestStickScale, 1);
        var sprite = stick.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.StickPixel;
        sprite.SortingOrder = 8;

        var tip = new GameObject(engine, StickBridgeNames.Objects.Tip, stick.Transform);
        // As a child at the stick's upper end, the tip moves outward as the stick's vertical scale
        // grows.
        tip.Transform.LocalPosition = new Vector3(0, 1f / StickBridgeArt.PixelsPerUnit, 0);
        // The platforms' colliders have no rigid body, so in a contact between tip and platform
        // the tip supplies it.
        var body = tip.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = tip.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // The height is tiny because the stick's scale multiplies it: 0.0015 at the rest scale of
        // 5, and 0.09 at a scale of 300.
        box.Size = new Vector2(0.04f, 0.0003f);
        tip.AddComponent<StickTip>();
        // Starts hidden, as StickTip also leaves it after a deciding contact, so it must be
        // activated for each crossing.
        tip.SetActive(false);
        return stick;
    }

    private static void Scenery(Engine engine, GameObject camera)
    {
        var water = new GameObject(engine, StickBridgeNames.Objects.Water, camera.Transform);
        // The camera is at z -10, so a local z of 10 puts the water at world z 0, level with the
        // platforms.
        water.Transform.LocalPosition = new Vector3(0, WaterTop, 10);
        water.Transform.LocalScale = new Vector3(4, 2, 1);
        var sprite = water.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.Water;
        sprite.SortingOrder = 1;
        for (var i = 0; i < 3; i++)
        {
            var cloud = new GameObject(engine, StickBridgeNames.Objects.Cloud, camera.Transform);
            // Gives x of -1.8, 0.1 and 2.0, with the middle cloud 1.1 lower than its neighbours.
            cloud.Transform.LocalPosition = new Vector3(-1.8f + i * 1.9f, 3.2f - (i % 2) * 1.1f, 10);
            cloud.AddComponent<SpriteRenderer>().Sprite = StickBridgeArt.Cloud;
        }
    }
}
