using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Table football, first side to three goals: against the computer or two players on one screen. The script
/// owns the menus, the sounds, the score and the result screens; the ball and the paddles have their own scripts.
/// </summary>
public sealed class FootballMain : MiniGameMain
{
    public const int GoalsToWin = 3;
    public const string WinCoins = "25", WinDiamonds = "1";

    public AudioClip? GameWonSound;
    public AudioClip? GoalGoodSound;
    public AudioClip? GoalBadSound;
    public AudioClip? CollisionSound;
    /// <summary>The world-placed canvas whose rectangle maps a dragging pointer onto the pitch.</summary>
    public RectTransform? CanvasRect;
    public GameObject? PlayerOne;
    public GameObject? PlayerTwo;
    public GameObject? Ball;
    public Label? ScoreLabel;
    public Label? WinLoseText;
    public Label? PlayerWinsText;
    public GameObject? StartPanel;
    public GameObject? GamePanel;

    public override GameObject? StartMenu => StartPanel;
    public override GameObject? GameMenu => GamePanel;

    public static FootballMain? Instance;
    public static RectTransform? SharedCanvas;
    public static GameObject? SharedBall;
    public static Label? SharedScoreLabel;
    public static bool AgainstComputer;
    public static bool GameOn;
    public static int PlayerOneScore;
    public static int PlayerTwoScore;

    public Vector3 PlayerOneStartPosition;
    public Vector3 PlayerTwoStartPosition;

    protected override MiniGameProfile Profile => FootballGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        LoadFrame();
        NumberOfReplays = -1;
    }

    protected override void Start()
    {
        SharedCanvas = CanvasRect;
        SharedBall = Ball;
        SharedScoreLabel = ScoreLabel;
        PlayerOneScore = PlayerTwoScore = 0;
        RefreshPlayerScore();
        ShowOnly(StartPanel);
        if (PlayerOne != null) PlayerOneStartPosition = PlayerOne.Transform.Position;
        if (PlayerTwo != null) PlayerTwoStartPosition = PlayerTwo.Transform.Position;
    }

    protected override void Update() => HandleBackKey();

    /// <summary>The frame's own play entry: a game against the computer.</summary>
    public override void StartGame() => StartGame(true);

    public void StartGame(bool againstComputer)
    {
        AgainstComputer = againstComputer;
        StartPanel?.SetActive(false);
        GamePanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        PlayerOne?.GetComponent<FootballPaddle>()?.StartGame();
        PlayerTwo?.GetComponent<FootballPaddle>()?.StartGame();
        GameOn = true;
        CountStart();
        Ball?.GetComponent<FootballBall>()?.StartMovingBall();
    }

    /// <summary>A match ends only by its score (<see cref="RefreshPlayerScore"/>); nothing else calls for a game over.</summary>
    public override void GameOver() { }

    /// <summary>
    /// The score label, and the result screen once a side has three goals. Two players see it only then: the
    /// first goal of a two-player match does not end it.
    /// </summary>
    public void RefreshPlayerScore()
    {
        if (!AgainstComputer)
        {
            if (PlayerOneScore == GoalsToWin) ShowTwoPlayerResult("Yellow Player Wins", Palette.Yellow.Base);
            else if (PlayerTwoScore == GoalsToWin) ShowTwoPlayerResult("Blue Player Wins", Palette.Blue.Base);
        }
        else if (PlayerOneScore == GoalsToWin)
        {
            PlayEffect(GameOverSound);
            ShowComputerResult("You Lose", Palette.Red.Base, "0", "0", watchVideo: false);
        }
        else if (PlayerTwoScore == GoalsToWin)
        {
            PlayEffect(GameWonSound);
            ShowComputerResult("You Win", Palette.Green.Base, WinCoins, WinDiamonds, watchVideo: true);
        }
        if (ScoreLabel != null) ScoreLabel.Text = ScoreText(PlayerOneScore, PlayerTwoScore);
    }

    private void ShowTwoPlayerResult(string text, Color colour)
    {
        if (PlayerWinsText != null)
        {
            PlayerWinsText.Text = text;
            PlayerWinsText.Color = colour;
        }
        PlayEffect(GameWonSound);
        ShowResultPanel(1);
        GameOn = false;
        WatchVideoButton?.SetActive(false);
        WatchVideoText?.SetActive(false);
        StartRoutine(nameof(DelayedMenuInSound));
    }

    private void ShowComputerResult(string text, Color colour, string coins, string diamonds, bool watchVideo)
    {
        if (WinLoseText != null)
        {
            WinLoseText.Text = text;
            WinLoseText.Color = colour;
        }
        ShowResultPanel(0);
        if (GameOverScoreDisplay != null) GameOverScoreDisplay.Text = coins;
        if (GameOverDiamondDisplay != null) GameOverDiamondDisplay.Text = diamonds;
        WatchVideoButton?.SetActive(watchVideo);
        WatchVideoText?.SetActive(watchVideo);
        GameOn = false;
        StartRoutine(nameof(DelayedMenuInSound));
    }

    /// <summary>The game-over screen with one of its two result panels (0 against the computer, 1 two players); the game panel stays.</summary>
    private void ShowResultPanel(int shown)
    {
        if (GameOverMenu == null) return;
        GameOverMenu.SetActive(true);
        ExitMenu?.SetActive(false);
        var panels = GameOverMenu.Transform;
        panels.GetChild(0).GameObject.SetActive(shown == 0);
        panels.GetChild(1).GameObject.SetActive(shown == 1);
    }

    // The label changes only with a goal; the few texts it can show are made once.
    private static readonly string[] ScoreTexts = MakeScoreTexts();

    public static string ScoreText(int left, int right) =>
        left is >= 0 and <= GoalsToWin && right is >= 0 and <= GoalsToWin ? ScoreTexts[left * (GoalsToWin + 1) + right] : $"{left} : {right}";

    private static string[] MakeScoreTexts()
    {
        var texts = new string[(GoalsToWin + 1) * (GoalsToWin + 1)];
        for (var l = 0; l <= GoalsToWin; l++)
            for (var r = 0; r <= GoalsToWin; r++)
                texts[l * (GoalsToWin + 1) + r] = $"{l} : {r}";
        return texts;
    }

    /// <summary>Reloads the scene to play again; it opens on its start panel (there is no replay flag).</summary>
    public void Replay() => ReplayScene();

    /// <summary>Both paddles back where they stood on the first frame.</summary>
    public void ResetPlayerPositions()
    {
        if (PlayerOne != null) PlayerOne.Transform.Position = PlayerOneStartPosition;
        if (PlayerTwo != null) PlayerTwo.Transform.Position = PlayerTwoStartPosition;
    }

    public void PlayGoalBadSound() => PlayEffect(GoalBadSound);
    public void PlayGoalGoodSound() => PlayEffect(GoalGoodSound);
    public void PlayCollisionSound() => PlayEffect(CollisionSound);

    public void WatchVideo() { }
    public void DelayAddForWatchVideo() { }
}
