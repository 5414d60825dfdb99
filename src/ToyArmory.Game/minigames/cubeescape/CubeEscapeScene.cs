/*
 * Builds the scene in code. Build makes the camera object, which carries the script, the shake and
 * the gem zone, then the first bar, the square, the gem and the menus, and hands these to
 * CubeEscapeMain through its public fields for Start to use. RegisterTemplates names Track as the
 * factory for later bars, which GenerateNewTrack clones under the same name, so it has to run
 * before the script generates its first bar.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>
/// Scene 10, cube escape: the camera with its gem zone, the first bar standing upright, the square at its foot,
/// the gem and the menus. Both the first bar's width and the square are 1 unit, well below 20 ÷ 12, so every
/// later bar (at most 12 widths long) leaves the speed 1 − L ÷ 20 positive.
/// </summary>
public static class CubeEscapeScene
{
    public const int BuildIndex = CubeEscapeGame.BuildNumber;
    /// <summary>
    /// With its centre at y = 2 and 8 units of length the bar runs from −2 to 6; it must stay
    /// taller than wide to count as upright, since CubeEscapeMain takes the orientation from the
    /// scale.
    /// </summary>
    public static readonly Vector3 FirstTrackScale = new(1f, 8f, 1f);
    public static readonly Vector3 FirstTrackCentre = new(0f, 2f, 0f);
    public const float SquareSize = 1f;
    public const float ViewSize = 6f;
    public const float GemZoneRadius = 0.12f;
    /// <summary>
    /// Bars lie under the gem and the gem under the square; the sparks take 101 and 102, above them
    /// all.
    /// </summary>
    public const int TrackOrder = 0, GemOrder = 50, PlayerOrder = 100;

    public static void RegisterTemplates(Engine engine) => engine.Templates.Register(CubeEscapeNames.Objects.Track, Track);

    /// <summary>
    /// Serves as the template and, called straight from Build, as the first bar. It has no
    /// collider: the script works out the junctions by arithmetic alone.
    /// </summary>
    private static GameObject Track(Engine engine)
    {
        var track = new GameObject(engine, CubeEscapeNames.Objects.Track);
        var sprite = track.AddComponent<SpriteRenderer>();
        sprite.Sprite = CubeEscapeArt.Track;
        sprite.Color = CubeEscapeArt.TrackColour;
        sprite.SortingOrder = TrackOrder;
        return track;
    }

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ViewSize;
        // The main script places the camera first in each frame tick; the shake then adds to it.
        var main = cameraObject.AddComponent<CubeEscapeMain>();
        var follow = cameraObject.AddComponent<CameraFollow>();
        cameraObject.Transform.Position = new Vector3(0, 0, CubeEscapeMain.CameraZ);
        // The gem zone moves with the camera; a kinematic body lets it meet the gem, which has none.
        cameraObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // OnTriggerEnter2D sits on this same object, so the gem is collected when it meets the
        // view's centre, which follows the square's.
        var zone = cameraObject.AddComponent<CircleCollider2D>();
        zone.Radius = GemZoneRadius;
        zone.IsTrigger = true;

        var first = Track(engine);
        first.Name = CubeEscapeNames.Objects.CurrentTrack;
        first.Transform.Position = FirstTrackCentre;
        first.Transform.LocalScale = FirstTrackScale;

        var player = Player(engine);
        // 2 − (4 − 0.5) = −1.5, which puts the square's lower edge on the bar's foot at −2; Start
        // works out the same place in the bar's frame.
        player.Transform.Position = FirstTrackCentre - new Vector3(0f, FirstTrackScale.Y / 2f - SquareSize / 2f, 0f);
        // After a game over the follow pulls a shake's wander back onto the (hidden) square.
        follow.Player = player;
        follow.SmoothTimeX = follow.SmoothTimeY = 0.15f;

        // The script collects by this name, so another name would leave the gem uncollectable.
        var gem = new GameObject(engine, CubeEscapeNames.Objects.Diamond);
        var gemSprite = gem.AddComponent<SpriteRenderer>();
        gemSprite.Sprite = UiSkin.Diamond;
        gemSprite.SortingOrder = GemOrder;
        var gemBox = gem.AddComponent<BoxCollider2D>();
        gemBox.IsTrigger = true;
        gemBox.Size = new Vector2(0.8f, 0.8f);
        // Hidden means free to place: GenerateNewTrack skips a gem that is showing.
        gem.SetActive(false);

        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions
        {
            Title = CubeEscapeGame.Definition.Title,
            DiamondCounter = true,
            WatchVideo = true,
            WatchVideoHidden = true,
            PlayAgainMethod = nameof(CubeEscapeMain.Replay),
        });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.GemDisplay = menus.DiamondDisplay;
        menus.DiamondDisplay!.GameObject.Name = CubeEscapeNames.Objects.GemDisplay;
        CounterPlate(engine, menus.GameMenu);

        MiniGameSound.Wire(engine, cameraObject, main, CubeEscapeGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.PlayerTapSound = SoundBank.Get(FrameNames.Sounds.Turn);
        main.CutOffSound = SoundBank.Get(FrameNames.Sounds.Cut);
        main.PerfectTapSound = SoundBank.Get(FrameNames.Sounds.Perfect);
        main.DiamondCollectedSound = SoundBank.Get(FrameNames.Sounds.Coin);

        // First and last colour are the same, so the script's jump from 1 back to 0 does not show.
        main.BackgroundGradient = Gradient.FromColors(
            Color.FromHex("#6C5CE7"), Color.FromHex("#0984E3"), Color.FromHex("#00B894"), Color.FromHex("#FDCB6E"),
            Color.FromHex("#E17055"), Color.FromHex("#E84393"), Color.FromHex("#6C5CE7"));
        // ColorIndex is static, so a reloaded scene opens in the shade the last one had reached.
        camera.BackgroundColor = main.BackgroundGradient.Evaluate(CubeEscapeMain.ColorIndex);
        main.Player = player;
        main.CurrentTrack = first;
        main.TrackTemplate = CubeEscapeNames.Objects.Track;
        main.CollectableGem = gem;
    }

    /// <summary>The square with its burst (first child) and its perfect-tap sparkle (second child).</summary>
    private static GameObject Player(Engine engine)
    {
        var player = new GameObject(engine, CubeEscapeNames.Objects.Player);
        player.Transform.LocalScale = new Vector3(SquareSize, SquareSize, 1f);
        var sprite = player.AddComponent<SpriteRenderer>();
        sprite.Sprite = CubeEscapeArt.Player;
        sprite.SortingOrder = PlayerOrder;

        // Must be made before the sparkle: the script fetches both by child index.
        var burst = new GameObject(engine, CubeEscapeNames.Objects.PlayerParticles, player.Transform).AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        // No sparks of its own: they come only from the script's Emit calls.
        burst.RateOverTime = 0;
        // In world space the sparks stay behind where they were born instead of moving along with
        // the square.
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.StartLifetime = new ParticleRange(0.35f, 0.7f);
        burst.StartSpeed = new ParticleRange(1.5f, 3.5f);
        burst.StartSize = new ParticleRange(0.2f, 0.4f);
        burst.StartColor = new ParticleColorRange(Palette.Paper, CubeEscapeArt.PlayerColour);
        burst.Shape = ParticleShapeType.Circle;
        burst.Sprite = CubeEscapeArt.Spark;
        burst.SortingOrder = PlayerOrder + 1;

        var sparkle = new GameObject(engine, CubeEscapeNames.Objects.ScaleUpParticles, player.Transform);
        var glitter = sparkle.AddComponent<ParticleSystem>();
        glitter.Looping = true;
        // Runs for as long as its object is active, 0.25 seconds per perfect tap, so about 22
        // sparks.
        glitter.RateOverTime = 90;
        glitter.SimulationSpace = ParticleSimulationSpace.World;
        glitter.StartLifetime = new ParticleRange(0.3f, 0.6f);
        glitter.StartSpeed = new ParticleRange(3f, 6f);
        glitter.StartSize = new ParticleRange(0.22f, 0.45f);
        glitter.StartColor = new ParticleColorRange(Palette.FlatSun, Palette.Paper);
        glitter.Shape = ParticleShapeType.Circle;
        glitter.Sprite = CubeEscapeArt.Spark;
        glitter.SortingOrder = PlayerOrder + 2;
        sparkle.SetActive(false);
        return player;
    }

    /// <summary>A dark plate under the gem counter, whose white figures would be lost on the light colours.</summary>
    private static void CounterPlate(Engine engine, GameObject gameMenu)
    {
        var plate = ArcadeUi.Picture(engine, CubeEscapeNames.Objects.GemPlate, gameMenu, UiSkin.ScorePlate, new Vector2(270, 95), new Vector2(145, MiniGameMenus.TopRowY), new Vector2(0f, 1f));
        // First among its siblings, it is drawn before the counter and so lies behind it.
        plate.GameObject.Transform.SetAsFirstSibling();
    }

}
