/*
 * Builds the ball shoot scene in code: Build creates the objects, gives them their components and
 * hands the references to BallShootMain, while RegisterTemplates supplies the recipe from which a
 * ball can be made again by name. The opening ball and the template come from the same helper, so
 * the two stay alike. Build runs in order of need: the sky and the death zone hang on the camera,
 * the cannon scripts need both cannons and the dots, and the main script gets its references last.
 * Object names and the wall tag are more than labels, because Cannonball tells contacts apart by
 * them.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Scene 9, ball shoot: the climbing camera over a sky, two cannons, the ball, the aiming dots, the walls, the zones and the menus.</summary>
public static class BallShootScene
{
    public const int BuildIndex = BallShootGame.BuildNumber;
    public const string Name = BallShootGame.SceneName;
    public const float CameraSize = 8f;
    /// <summary>Cannons at rest point straight up, so a falling ball drops into the mouth.</summary>
    public const float RestAngle = 90f;
    /// <summary>The catching zone sits at the bottom of the barrel, behind the breech's centre.</summary>
    public const float CatchZoneDepth = 0.85f;
    public const float CatchZoneRadius = 0.15f;
    /// <summary>
    /// Measured from the camera's centre down to the zone's centre: 8 + 1.5 = 9.5. The zone is 2
    /// units tall, so its top edge lies at 8.5, half a unit below the view, and the ball is out of
    /// sight before it counts as crashed.
    /// </summary>
    public const float DeathDepth = CameraSize + 1.5f;
    public const int DotCount = 10;
    /// <summary>
    /// Higher orders draw on top: walls 3, ball 4, cannon 5, dots 6. The ball must stay below the
    /// cannon so that the barrel hides it, and the dots must stay above both to be seen over the
    /// muzzle.
    /// </summary>
    public const int BallOrder = 4, CannonOrder = 5, DotOrder = 6, WallOrder = 3;

    /// <summary>
    /// One material shared by the wall boxes and the ball's circle, so a change here alters both
    /// sides of a bounce. With no friction, a ball keeps its speed along the wall and loses only
    /// part of its speed across it.
    /// </summary>
    private static readonly PhysicsMaterial2D Bouncy = new() { Bounciness = 0.55f, Friction = 0f };

    /// <summary>
    /// The recipe builds in the engine passed to it, not in the one that registers it. A ball made
    /// this way is named after the template, unlike the scene's first ball, so code should not look
    /// for a ball by a single name.
    /// </summary>
    public static void RegisterTemplates(Engine engine) => engine.Templates.Register(BallShootNames.Templates.Ball, e => Ball(e, BallShootNames.Templates.Ball));

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#2C2A6B");
        cameraObject.Transform.Position = new Vector3(0, 0, BallShootMain.CameraZ);
        cameraObject.AddComponent<CameraFollow>();

        // A child of the camera, so the backdrop climbs with the view. Its height of 16 × 1.15 =
        // 18.4 units leaves 1.2 spare above and below the 16 units in view.
        var sky = new GameObject(engine, BallShootNames.Objects.Sky, cameraObject.Transform);
        sky.Transform.LocalPosition = new Vector3(0, 0, 20);
        // 16 units tall at a scale of one; a little more on every side for the shake.
        sky.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
        var skySprite = sky.AddComponent<SpriteRenderer>();
        skySprite.Sprite = BallShootArt.Sky;
        skySprite.SortingOrder = -100;

        // Also a child of the camera: the crash line rises with the climb instead of staying at
        // the level of the first cannon.
        var death = new GameObject(engine, BallShootNames.Objects.DeathZone, cameraObject.Transform);
        death.Transform.LocalPosition = new Vector3(0, -DeathDepth, 10);
        var deathZone = death.AddComponent<BoxCollider2D>();
        deathZone.IsTrigger = true;
        // Reaches 40 units to either side, so a ball that leaves the view sideways still falls
        // into it.
        deathZone.Size = new Vector2(80f, 2f);

        var leftWalls = Walls(engine, BallShootNames.Objects.LeftWalls, right: false);
        var rightWalls = Walls(engine, BallShootNames.Objects.RightWalls, right: true);

        var dots = new GameObject(engine, BallShootNames.Objects.TrajectoryPoints);
        var points = new List<GameObject>(DotCount);
        for (var i = 0; i < DotCount; i++)
        {
            var dot = new GameObject(engine, BallShootNames.Objects.Dot(i), dots.Transform);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Sprite = BallShootArt.Dot;
            sprite.SortingOrder = DotOrder;
            // Dots fade and shrink with distance from the cannon: dot 0 has alpha 1 and size 1.25,
            // dot 9 has alpha 0.46 and size 0.71. Beyond 16 dots the alpha would drop below zero.
            sprite.Color = Palette.Paper.WithAlpha(1f - 0.06f * i);
            var size = 1.25f - 0.06f * i;
            dot.Transform.LocalScale = new Vector3(size, size, 1);
            points.Add(dot);
        }

        var cannon0 = Cannon(engine, BallShootNames.Objects.Cannon0, BallShootNames.Objects.CatchZone0, BallShootArt.LeftCannon);
        var cannon1 = Cannon(engine, BallShootNames.Objects.Cannon1, BallShootNames.Objects.CatchZone1, BallShootArt.RightCannon);
        cannon0.Transform.Position = BallShootMain.FirstCannonPosition;
        cannon1.Transform.Position = new Vector3(1.8f, 1f, 0);
        // Runs only once both cannons exist, since each script takes both animators. The two
        // scripts also share one list of dots, so whatever one does to the dots shows for the
        // other.
        foreach (var cannon in new[] { cannon0, cannon1 })
        {
            var script = cannon.AddComponent<BallShootCannon>();
            script.BallTemplate = BallShootNames.Templates.Ball;
            script.TrajectoryPoints = points;
            script.Cannon0Animator = cannon0.GetComponent<Animator>();
            script.Cannon1Animator = cannon1.GetComponent<Animator>();
        }

        var ball = Ball(engine, BallShootNames.Objects.Ball);
        ball.Transform.Position = BallShootMain.FirstCannonPosition + new Vector3(0, -BallShootCannon.RestingBallDrop, BallShootCannon.BallDepth);

        var main = cameraObject.AddComponent<BallShootMain>();
        // The replay method is passed by name; nameof keeps that text in step if the method is
        // renamed.
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions { Title = BallShootGame.Definition.Title, WatchVideo = true, WatchVideoHidden = true, PlayAgainMethod = nameof(BallShootMain.Replay) });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;

        MiniGameSound.Wire(engine, cameraObject, main, BallShootGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.CrashSound = SoundBank.Get(FrameNames.Sounds.Explosion);
        main.ShotSound = SoundBank.Get(FrameNames.Sounds.CannonShot);
        main.BullsEyeSound = SoundBank.Get(BallShootNames.Sounds.Catch);
        main.BounceSound = SoundBank.Get(FrameNames.Sounds.Bounce);

        main.Ball = ball;
        main.LeftWalls = leftWalls;
        main.RightWalls = rightWalls;
        main.Cannon0 = cannon0;
        main.Cannon1 = cannon1;
    }


    /// <summary>The five rows of one side, placed at the screen's edge by the main script's first frame.</summary>
    private static GameObject[] Walls(Engine engine, string name, bool right)
    {
        var parent = new GameObject(engine, name);
        var walls = new GameObject[BallShootMain.WallRows];
        for (var i = 0; i < walls.Length; i++)
        {
            var wall = new GameObject(engine, right ? BallShootNames.Objects.RightWall(i) : BallShootNames.Objects.LeftWall(i), parent.Transform) { Tag = BallShootNames.Tags.Wall };
            // The index is the row, counted upwards, so the returned array runs from bottom to
            // top. The x of 4.5 either way is only a starting value.
            wall.Transform.Position = new Vector3(right ? 4.5f : -4.5f, BallShootMain.FirstWallRowY + i * BallShootMain.WallRowSpacing, 0);
            var sprite = wall.AddComponent<SpriteRenderer>();
            sprite.Sprite = BallShootArt.Wall;
            sprite.SortingOrder = WallOrder;
            sprite.FlipX = right;
            var box = wall.AddComponent<BoxCollider2D>();
            // The box takes the picture's own measures, so the ball bounces where the wall is seen
            // to end.
            box.Size = new Vector2(BallShootArt.WallWidth, BallShootArt.WallHeight);
            box.Material = Bouncy;
            walls[i] = wall;
        }
        return walls;
    }

    /// <summary>A cannon: its picture on a child that the two animations kick, and its catching zone at the barrel's bottom.</summary>
    private static GameObject Cannon(Engine engine, string name, string zoneName, Sprite look)
    {
        var cannon = new GameObject(engine, name);
        // The barrel lies along the cannon's local x axis, and this quarter turn stands it
        // upright. Local offsets below turn with it: the zone's (-0.85, 0) ends up 0.85 straight
        // beneath the cannon's centre.
        cannon.Transform.Rotation = MathUtil.EulerDegrees(0, 0, RestAngle);
        var art = new GameObject(engine, BallShootNames.Objects.CannonArt, cannon.Transform);
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.SortingOrder = CannonOrder;

        // Hung on the cannon rather than on the picture, so the kicks never move or stretch the
        // catching zone.
        var zone = new GameObject(engine, zoneName, cannon.Transform);
        zone.Transform.LocalPosition = new Vector3(-CatchZoneDepth, 0, 0);
        var circle = zone.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = CatchZoneRadius;

        // The clips find the picture by its child name, which must match the object made above.
        // Moving it by -0.2 in x is a recoil down the barrel, whatever the aim, and both tracks
        // end on the rest pose so that nothing is left displaced.
        var fire = new AnimationClip(BallShootNames.Animations.Fire);
        fire.LocalPosition(BallShootNames.Objects.CannonArt, (0f, Vector3.Zero), (0.05f, new Vector3(-0.2f, 0, 0)), (0.3f, Vector3.Zero));
        fire.LocalScale(BallShootNames.Objects.CannonArt, (0f, Vector3.One), (0.05f, new Vector3(0.88f, 1.12f, 1)), (0.3f, Vector3.One));
        var back = new AnimationClip(BallShootNames.Animations.Catch);
        // A catch squashes the barrel to 0.8 of its length, overshoots to 1.08 and settles at 1
        // after 0.3 s.
        back.LocalScale(BallShootNames.Objects.CannonArt, (0f, Vector3.One), (0.08f, new Vector3(0.8f, 1.18f, 1)), (0.18f, new Vector3(1.08f, 0.94f, 1)), (0.3f, Vector3.One));
        var animator = cannon.AddComponent<Animator>();
        animator.AddState(fire);
        animator.AddState(back);
        return cannon;
    }

    /// <summary>The ball: body, circle collider, sprite, the ball script, and first the burst shown where it is lost.</summary>
    private static GameObject Ball(Engine engine, string name)
    {
        var ball = new GameObject(engine, name);
        // Made before anything else is hung on the ball, which keeps it the first child.
        var effect = new GameObject(engine, BallShootNames.Objects.BallEffect, ball.Transform);
        var burst = effect.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = true;
        burst.Looping = false;
        burst.Duration = 1f;
        burst.RateOverTime = 0;
        // With a rate of zero, these 28 sparks at time 0 are the whole effect. It plays once, when
        // the object is activated, which is why it is switched off below.
        burst.Bursts.Add(new ParticleBurst(0f, 28, 28));
        burst.StartLifetime = new ParticleRange(0.5f, 1f);
        burst.StartSpeed = new ParticleRange(2.5f, 6f);
        burst.StartSize = new ParticleRange(0.15f, 0.4f);
        burst.StartColor = new ParticleColorRange(Palette.FlatSun, Palette.FlatCoral);
        burst.GravityModifier = 0.6f;
        burst.Shape = ParticleShapeType.Circle;
        burst.Sprite = BallShootArt.Spark;
        burst.SortingOrder = 40;
        effect.SetActive(false);

        var sprite = ball.AddComponent<SpriteRenderer>();
        sprite.Sprite = BallShootArt.Ball;
        sprite.SortingOrder = BallOrder;
        var body = ball.AddComponent<Rigidbody2D>();
        // Weightless at first, so the ball stays in its cannon until a throw turns gravity on.
        body.GravityScale = 0f;
        body.Mass = 1f;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = BallShootArt.BallRadius;
        circle.Material = Bouncy;
        // The collider comes on 0.1 s after a release, just before the throw: a ball resting in its cannon touches nothing.
        circle.Enabled = false;
        ball.AddComponent<Cannonball>();
        return ball;
    }
}
