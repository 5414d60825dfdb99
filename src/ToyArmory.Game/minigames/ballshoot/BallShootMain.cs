/*
 * Runs a climbing game for two cannons from the camera object. Awake sets the turn, panels and
 * score; Start then waits briefly, measures the screen edges, places walls and cannons, and goes
 * straight into play after a replay. Update lifts the camera after the ball, while catches, wall
 * moves, scoring and game over happen through public methods. The cannon script reads GameOn
 * before it aims and IsCannon0Active to pick an animator, so its catch animation has to be played
 * before RepositionNextCannon flips that flag.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>
/// Ball shoot: two cannons take turns throwing the ball into each other up a climbing shaft. The script sits
/// on the camera; it owns the cannons' alternation and placement, the side walls, the climb, score, menus and sounds.
/// </summary>
public sealed class BallShootMain : MiniGameMain
{
    public const int WallRows = 5;
    public const float WallRowSpacing = 10f;
    public const float FirstWallRowY = -10f;
    public static readonly Vector3 FirstCannonPosition = new(-1.5f, -2f, 0f);
    /// <summary>The camera climbs only while the active cannon stands less than this far below it.</summary>
    public const float ClimbReach = 4f;
    public const float CameraZ = -10f;

    public AudioClip? CrashSound;
    public AudioClip? ShotSound;
    public AudioClip? BullsEyeSound;
    public AudioClip? BounceSound;
    /// <summary>
    /// The cannon script copies this reference in its Start and writes a new one back when it has
    /// to create a ball, so the camera climb keeps following the current ball.
    /// </summary>
    public GameObject? Ball;
    public GameObject[] LeftWalls = [];
    public GameObject[] RightWalls = [];
    public GameObject? Cannon0;
    public GameObject? Cannon1;
    public Label? ScoreDisplay;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    public static BallShootMain? Instance;
    public static GameObject? ActiveCannon;
    public static bool IsCannon0Active = true;
    public static bool GameOn;
    public static int Score;
    /// <summary>
    /// Static, so it outlives the scene's objects: SetReplayFlag raises it, the next Start reads it
    /// to skip the start menu, and StartGame or GoHome lowers it.
    /// </summary>
    public static bool ReplayRequested;

    public float LeftEdgeX, RightEdgeX;
    public Vector3 DefaultCannonRotation;
    /// <summary>
    /// Index of the lowest wall row, the next to be moved; PreviousWallIndex is the highest row, on
    /// which it is stacked. Both index LeftWalls and RightWalls alike, so those arrays need
    /// WallRows entries each.
    /// </summary>
    public int NextWallIndex;
    public int PreviousWallIndex;
    public int WallMoveHeight;
    public float NextCameraY;
    public int Diamonds;

    protected override MiniGameProfile Profile => BallShootGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        LoadFrame();
        CannonOf(Cannon0)?.DeactivateDots();
        CannonOf(Cannon1)?.DeactivateDots();
        ActiveCannon = Cannon0;
        // Taken before any drag has turned the cannon; Activate later gives this angle to
        // whichever cannon has just been moved.
        DefaultCannonRotation = Cannon0!.Transform.EulerAngles;
        IsCannon0Active = true;
        StartMenuPanel?.SetActive(true);
        GameMenuPanel?.SetActive(false);
        ExitMenu?.SetActive(false);
        SetScore(0);
    }

    /// <summary>The hub's fresh-entry flag decides whether the menu-in clip sounds at all.</summary>
    protected override void EffectsOnAtLoad()
    {
        ArcadeState.BallShootFirstEntry = Engine.Settings.Get(SharedSettings.BallShootFirstEntry) != 0;
        if (ArcadeState.BallShootFirstEntry) StartRoutine(nameof(DelayedMenuInSound));
    }

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        var camera = Engine.MainCamera!;
        var screen = Engine.Screen;
        // The edges are measured through the camera, so walls and cannon ranges follow the actual
        // screen shape.
        LeftEdgeX = camera.ScreenToWorldPoint(new Vector3(0f, screen.Height / 2f, 0f)).X;
        RightEdgeX = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height / 2f, 0f)).X;
        for (var row = 0; row < WallRows; row++)
        {
            // Rows start at -10, 0, 10, 20 and 30, so row 0 is the lowest and row 4 the highest,
            // as the two indices below expect.
            var height = FirstWallRowY + row * WallRowSpacing;
            LeftWalls[row].Transform.Position = new Vector3(LeftEdgeX, height, 0f);
            RightWalls[row].Transform.Position = new Vector3(RightEdgeX, height, 0f);
        }
        WallMoveHeight = 10;
        NextWallIndex = 0;
        PreviousWallIndex = WallRows - 1;

        Cannon0!.Transform.Position = FirstCannonPosition;
        Cannon1!.Transform.Position = new Vector3(Engine.Random.Range(1f, RightEdgeX - 1.5f), Engine.Random.Range(-3f, 4.5f), 0f);
        CannonOf(Cannon0)!.Enabled = true;
        CannonOf(Cannon1)!.Enabled = false;

        CountStart();
        if (ReplayRequested) StartGame();
    }

    public override void StartGame()
    {
        ReplayRequested = false;
        StartMenuPanel?.SetActive(false);
        Print(BallShootNames.Log.StartMenuHidden);
        GameMenuPanel?.SetActive(true);
        ExitMenu?.SetActive(false);
        // Aiming stays off for 0.1 seconds after the menu closes, so a press in that time, such as
        // the one on the menu, does not aim a cannon.
        Invoke(nameof(StartGameDelayed), 0.1f);
    }

    public void StartGameDelayed() => GameOn = true;

    protected override void Update()
    {
        ClimbAfterTheBall();
        BackKey();
    }

    /// <summary>The camera eases up toward a ball above it while the active cannon is still in reach; it never moves down.</summary>
    private void ClimbAfterTheBall()
    {
        if (Ball == null || ActiveCannon == null) return;
        var cameraY = Transform.Position.Y;
        var ballY = Ball.Transform.Position.Y;
        if (ballY <= cameraY) return;
        // The step is a share of the gap: with the ball 3 units above and a frame of 0.02 seconds,
        // the camera rises 0.06, so it slows as it closes in.
        NextCameraY = MathUtil.Lerp(cameraY, ballY, Time.DeltaTime);
        // With the camera at 5, the active cannon must stand above 1; otherwise the camera holds
        // still, which keeps the cannon from sliding further down the view.
        if (ActiveCannon.Transform.Position.Y > cameraY - ClimbReach)
            Transform.Position = new Vector3(0f, NextCameraY, CameraZ);
    }

    /// <summary>The frame's back key, except that its click sounds whatever the fresh-entry flag says.</summary>
    private void BackKey()
    {
        if (!Input.BackPressed) return;
        // The chain acts on the first panel found showing, so one press makes one step even if
        // that step changes which panels are shown.
        if (IsShown(StartMenu)) GoHome();
        else if (IsShown(GameMenu)) PauseGame();
        else if (IsShown(ExitMenu)) ResumeGame();
        else if (IsShown(GameOverMenu)) ExitMenu?.SetActive(true);
        PlayEffect(ClickSound);
        Print(BallShootNames.Log.BackKeyClick);
    }

    /// <summary>After a catch: the receiving cannon takes the ball, the one that fired leaps 1 to 4 units above it.</summary>
    public void RepositionNextCannon()
    {
        // Cannon 0 stays left of centre and cannon 1 right of it, so shots keep crossing the
        // shaft. If cannon 1 catches at height 3, cannon 0 lands between 4 and 7 and becomes the
        // next target.
        var random = Engine.Random;
        if (!IsCannon0Active)
        {
            IsCannon0Active = true;
            Cannon1!.Transform.Position = new Vector3(random.Range(1f, RightEdgeX - 2f), Cannon0!.Transform.Position.Y + random.Range(1f, 4f), 0f);
            Activate(Cannon0, Cannon1);
        }
        else
        {
            IsCannon0Active = false;
            Cannon0!.Transform.Position = new Vector3(random.Range(LeftEdgeX + 2f, -1f), Cannon1!.Transform.Position.Y + random.Range(1f, 4f), 0f);
            Activate(Cannon1!, Cannon0);
        }
    }

    private void Activate(GameObject active, GameObject moved)
    {
        ActiveCannon = active;
        // Enabling one script and disabling the other leaves a single cannon reading the drag and
        // seating the shared ball.
        CannonOf(active)!.Enabled = true;
        CannonOf(moved)!.Enabled = false;
        moved.Transform.Rotation = MathUtil.EulerDegrees(DefaultCannonRotation.X, DefaultCannonRotation.Y, DefaultCannonRotation.Z);
    }

    /// <summary>Once the camera has passed the next ten-unit mark, the lowest wall row goes on top of the highest.</summary>
    public void CheckForWallReposition()
    {
        // Halves round to even: at 10.5 the height counts as 10 and nothing moves, at 10.6 it
        // counts as 11 and row 0 goes from -10 to 40. The mark then becomes 20 and row 1 is next.
        // Each call moves one row at most.
        if (WallMoveHeight >= (int)MathF.Round(Transform.Position.Y, MidpointRounding.ToEven)) return;
        var left = LeftWalls[NextWallIndex].Transform;
        var right = RightWalls[NextWallIndex].Transform;
        left.Position = new Vector3(left.Position.X, LeftWalls[PreviousWallIndex].Transform.Position.Y + WallRowSpacing, 0f);
        right.Position = new Vector3(right.Position.X, RightWalls[PreviousWallIndex].Transform.Position.Y + WallRowSpacing, 0f);
        WallMoveHeight += 10;
        PreviousWallIndex = NextWallIndex;
        NextWallIndex = (NextWallIndex + 1) % WallRows;
    }

    public void AddScore() => SetScore(Score + 1);

    public void PlayShotSound() => PlayEffect(ShotSound);
    public void PlayBullsEyeSound() => PlayEffect(BullsEyeSound);
    public void PlayCrashSound() => PlayEffect(CrashSound);
    public void PlayGameOverSound() => PlayEffect(GameOverSound);
    public void PlayBounceSound() => PlayEffect(BounceSound);

    public override void GameOver()
    {
        // The game-over clip comes from the ball after a crash; no menu-in clip follows.
        ShowGameOverScreen(Score, Diamonds = DiamondsForScore(Score), playClip: false, menuIn: false);
        ClearFreshEntry();
        if (Ball == null) return;
        var sprite = Ball.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
        if (Ball.Transform.ChildCount == 0) return;
        var effect = Ball.Transform.GetChild(0);
        effect.GameObject.SetActive(true);
        // Once detached, the burst no longer follows the ball or depends on its being active.
        effect.SetParent(null);
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => ReplayRequested = true;

    /// <summary>The way home of this game: the counter is written 0 unsaved, and the event follows it.</summary>
    public override void GoHome()
    {
        // Lowered so that the next visit opens on the start menu instead of going straight into
        // play.
        ReplayRequested = false;
        var settings = Engine.Settings;
        ArcadeState.ReopenMiniGames = 1;
        settings.Set(SharedSettings.ReopenMiniGames, 1);
        settings.Save();
        Ads.ShowInterstitial();
        NumberOfReplays = 0;
        settings.Set(SharedSettings.StartCounter, 0);
        AdManager.FlurryStackedEvent(FrameNames.Analytics.MiniGameAds, Profile.GameName);
        Scenes.LoadScene(StartSceneBuildIndex);
    }

    public override IEnumerator DelayedMenuInSound()
    {
        // Read again from the settings, the stored copy being the one that counts. Clearing it
        // after the clip keeps later loads silent until the hub launches the game afresh.
        ArcadeState.BallShootFirstEntry = Engine.Settings.Get(SharedSettings.BallShootFirstEntry) != 0;
        if (!ArcadeState.BallShootFirstEntry) yield break;
        Print(BallShootNames.Log.MenuInComing);
        yield return new WaitForSeconds(Profile.MenuInDelay);
        PlayEffect(MenuInSound);
        Print(BallShootNames.Log.MenuInPlayed);
        ClearFreshEntry();
    }

    /// <summary>Buttons click only while the entry from the hub is still fresh.</summary>
    public override void PlayClickSound()
    {
        if (Engine.Settings.Get(SharedSettings.BallShootFirstEntry) == 0) return;
        PlayEffect(ClickSound);
        Print(BallShootNames.Log.ButtonClick);
    }

    private void ClearFreshEntry()
    {
        ArcadeState.BallShootFirstEntry = false;
        Engine.Settings.Set(SharedSettings.BallShootFirstEntry, 0);
        Engine.Settings.Save();
    }

    public void WatchVideo() { }

    public void DelayAddForWatchVideo() { }

    private void SetScore(int value)
    {
        // The score is static and would carry over from the last round, so Awake passes 0 through
        // here, which also refreshes the label.
        Score = value;
        if (ScoreDisplay != null) ScoreDisplay.Text = value.ToString();
    }

    private static BallShootCannon? CannonOf(GameObject? cannon) => cannon?.GetComponent<BallShootCannon>();
}
