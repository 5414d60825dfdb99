using System.Collections;
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Runtime;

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

    public AudioClip? crashSound;
    public AudioClip? pucanj;
    public AudioClip? bullsEye;
    public AudioClip? reflectSnd;
    public GameObject? ball;
    public GameObject[] leftWalls = [];
    public GameObject[] rightWalls = [];
    public GameObject? cannon0;
    public GameObject? cannon1;
    public Label? scoreDisplay;
    public GameObject? startMenu;
    public GameObject? gameMenu;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;

    public static BallShootMain? Instance;
    public static GameObject? currentActiveCannon;
    public static bool activeCannon0 = true;
    public static bool gameOn;
    public static int score;
    public static bool replay;

    public float leftX, rightX;
    public Vector3 defaultCannonRot;
    public int nextWallIndex;
    public int previousWallIndex;
    public int flagPosY;
    public float newY;
    public int diamonds;

    protected override MiniGameProfile Profile => BallShootGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        LoadFrame();
        CannonOf(cannon0)?.DeactivateDots();
        CannonOf(cannon1)?.DeactivateDots();
        currentActiveCannon = cannon0;
        defaultCannonRot = cannon0!.Transform.EulerAngles;
        activeCannon0 = true;
        startMenu?.SetActive(true);
        gameMenu?.SetActive(false);
        exitMenu?.SetActive(false);
        SetScore(0);
    }

    /// <summary>The hub's fresh-entry flag decides whether the menu-in clip sounds at all.</summary>
    protected override void EffectsOnAtLoad()
    {
        MiniGameSceneScript.prviUlazUIgru = Engine.Settings.GetInt("prviUlazStanje", 0) != 0;
        if (MiniGameSceneScript.prviUlazUIgru) StartRoutine(nameof(WindDelaySound));
    }

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        var camera = Engine.MainCamera!;
        var screen = Engine.Screen;
        leftX = camera.ScreenToWorldPoint(new Vector3(0f, screen.Height / 2f, 0f)).X;
        rightX = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height / 2f, 0f)).X;
        for (var row = 0; row < WallRows; row++)
        {
            var height = FirstWallRowY + row * WallRowSpacing;
            leftWalls[row].Transform.Position = new Vector3(leftX, height, 0f);
            rightWalls[row].Transform.Position = new Vector3(rightX, height, 0f);
        }
        flagPosY = 10;
        nextWallIndex = 0;
        previousWallIndex = WallRows - 1;

        cannon0!.Transform.Position = FirstCannonPosition;
        cannon1!.Transform.Position = new Vector3(Engine.Random.Range(1f, rightX - 1.5f), Engine.Random.Range(-3f, 4.5f), 0f);
        CannonOf(cannon0)!.Enabled = true;
        CannonOf(cannon1)!.Enabled = false;

        CountStart();
        if (replay) StartGame();
    }

    public override void StartGame()
    {
        replay = false;
        startMenu?.SetActive(false);
        Print("Ovde gasi startGame");
        gameMenu?.SetActive(true);
        exitMenu?.SetActive(false);
        Invoke(nameof(StartGameDelayed), 0.1f);
    }

    public void StartGameDelayed() => gameOn = true;

    protected override void Update()
    {
        ClimbAfterTheBall();
        BackKey();
    }

    /// <summary>The camera eases up toward a ball above it while the active cannon is still in reach; it never moves down.</summary>
    private void ClimbAfterTheBall()
    {
        if (ball == null || currentActiveCannon == null) return;
        var cameraY = Transform.Position.Y;
        var ballY = ball.Transform.Position.Y;
        if (ballY <= cameraY) return;
        newY = MathUtil.Lerp(cameraY, ballY, Time.DeltaTime);
        if (currentActiveCannon.Transform.Position.Y > cameraY - ClimbReach)
            Transform.Position = new Vector3(0f, newY, CameraZ);
    }

    /// <summary>The frame's back key, except that its click sounds whatever the fresh-entry flag says.</summary>
    private void BackKey()
    {
        if (!Input.BackPressed) return;
        if (IsShown(StartMenu)) GoHome();
        else if (IsShown(GameMenu)) PauseGame();
        else if (IsShown(exitMenu)) ResumeGame();
        else if (IsShown(gameOverMenu)) exitMenu?.SetActive(true);
        PlayEffect(clickSound);
        Print("Ovde je zvuk  1");
    }

    /// <summary>After a catch: the receiving cannon takes the ball, the one that fired leaps 1 to 4 units above it.</summary>
    public void RepositionNextCannon()
    {
        var random = Engine.Random;
        if (!activeCannon0)
        {
            activeCannon0 = true;
            cannon1!.Transform.Position = new Vector3(random.Range(1f, rightX - 2f), cannon0!.Transform.Position.Y + random.Range(1f, 4f), 0f);
            Activate(cannon0, cannon1);
        }
        else
        {
            activeCannon0 = false;
            cannon0!.Transform.Position = new Vector3(random.Range(leftX + 2f, -1f), cannon1!.Transform.Position.Y + random.Range(1f, 4f), 0f);
            Activate(cannon1!, cannon0);
        }
    }

    private void Activate(GameObject active, GameObject moved)
    {
        currentActiveCannon = active;
        CannonOf(active)!.Enabled = true;
        CannonOf(moved)!.Enabled = false;
        moved.Transform.Rotation = MathUtil.EulerDegrees(defaultCannonRot.X, defaultCannonRot.Y, defaultCannonRot.Z);
    }

    /// <summary>Once the camera has passed the next ten-unit mark, the lowest wall row goes on top of the highest.</summary>
    public void CheckForWallReposition()
    {
        if (flagPosY >= (int)MathF.Round(Transform.Position.Y, MidpointRounding.ToEven)) return;
        var left = leftWalls[nextWallIndex].Transform;
        var right = rightWalls[nextWallIndex].Transform;
        left.Position = new Vector3(left.Position.X, leftWalls[previousWallIndex].Transform.Position.Y + WallRowSpacing, 0f);
        right.Position = new Vector3(right.Position.X, rightWalls[previousWallIndex].Transform.Position.Y + WallRowSpacing, 0f);
        flagPosY += 10;
        previousWallIndex = nextWallIndex;
        nextWallIndex = (nextWallIndex + 1) % WallRows;
    }

    public void AddScore() => SetScore(score + 1);

    public void PucanjSnd() => PlayEffect(pucanj);
    public void PogodakSnd() => PlayEffect(bullsEye);
    public void CrashSnd() => PlayEffect(crashSound);
    public void GOverSnd() => PlayEffect(gameOverSound);
    public void ReflcetSndF() => PlayEffect(reflectSnd);

    public override void GameOver()
    {
        // The game-over clip comes from the ball after a crash; no menu-in clip follows.
        ShowGameOverScreen(score, diamonds = DiamondsForScore(score), playClip: false, menuIn: false);
        ClearFreshEntry();
        if (ball == null) return;
        var sprite = ball.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
        if (ball.Transform.ChildCount == 0) return;
        var effect = ball.Transform.GetChild(0);
        effect.GameObject.SetActive(true);
        effect.SetParent(null);
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => replay = true;

    /// <summary>The way home of this game: the counter is written 0 unsaved, and the event follows it.</summary>
    public override void GoHome()
    {
        replay = false;
        var settings = Engine.Settings;
        MiniGameSceneScript.upaliMGames = 1;
        settings.SetInt("upaliMGames", 1);
        settings.Save();
        Ads.ShowInterstitial();
        numberOfReplays = 0;
        settings.SetInt("numberOfReplays", 0);
        AdManager.FlurryStackedEvent("MiniGameADS", Profile.GameName);
        Scenes.LoadScene(StartSceneBuildIndex);
    }

    public override IEnumerator WindDelaySound()
    {
        MiniGameSceneScript.prviUlazUIgru = Engine.Settings.GetInt("prviUlazStanje", 0) != 0;
        if (!MiniGameSceneScript.prviUlazUIgru) yield break;
        Print("///////  ide zvuk");
        yield return new WaitForSeconds(Profile.MenuInDelay);
        PlayEffect(menuInSound);
        Print("Ovde je zvuk  3");
        ClearFreshEntry();
    }

    /// <summary>Buttons click only while the entry from the hub is still fresh.</summary>
    public override void PlayClickSound()
    {
        if (Engine.Settings.GetInt("prviUlazStanje", 0) == 0) return;
        PlayEffect(clickSound);
        Print("Ovde je zvuk  4");
    }

    private void ClearFreshEntry()
    {
        MiniGameSceneScript.prviUlazUIgru = false;
        Engine.Settings.SetInt("prviUlazStanje", 0);
        Engine.Settings.Save();
    }

    public void WatchVideo() { }

    public void DelayAddForWatchVideo() { }

    private void SetScore(int value)
    {
        score = value;
        if (scoreDisplay != null) scoreDisplay.Text = value.ToString();
    }

    private static CannonScript? CannonOf(GameObject? cannon) => cannon?.GetComponent<CannonScript>();
}
