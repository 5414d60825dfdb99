using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Table football, first side to three goals: against the computer or two players on one screen. The script
/// owns the menus, the sounds, the score and the result screens; the ball and the paddles have their own scripts.
/// </summary>
public sealed class FootballScript : MiniGameMain
{
    public const int GoalsToWin = 3;
    public const string WinCoins = "25", WinDiamonds = "1";

    public AudioClip? gameWonSound;
    public AudioClip? goalGoodSound;
    public AudioClip? goalBadSound;
    public AudioClip? collisionSound;
    /// <summary>The world-placed canvas whose rectangle maps a dragging pointer onto the pitch.</summary>
    public RectTransform? canvasRect;
    public GameObject? playerOne;
    public GameObject? playerTwo;
    public GameObject? ball;
    public Label? score;
    public Label? winLoseText;
    public Label? playerWinsText;
    public GameObject? startPanel;
    public GameObject? gamePanel;

    public override GameObject? StartMenu => startPanel;
    public override GameObject? GameMenu => gamePanel;

    public static FootballScript? Instance;
    public static RectTransform? s_canvas;
    public static GameObject? s_ball;
    public static Label? s_score;
    public static bool useAI;
    public static bool gameOn;
    public static int p1Score;
    public static int p2Score;

    public Vector3 p1StartPos;
    public Vector3 p2StartPos;

    protected override MiniGameProfile Profile => FootballGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        LoadFrame();
        numberOfReplays = -1;
    }

    protected override void Start()
    {
        s_canvas = canvasRect;
        s_ball = ball;
        s_score = score;
        p1Score = p2Score = 0;
        RefresPlayerScore();
        ShowOnly(startPanel);
        if (playerOne != null) p1StartPos = playerOne.Transform.Position;
        if (playerTwo != null) p2StartPos = playerTwo.Transform.Position;
    }

    protected override void Update() => HandleBackKey();

    /// <summary>The frame's own play entry: a game against the computer.</summary>
    public override void StartGame() => StartGame(true);

    public void StartGame(bool _useAi)
    {
        useAI = _useAi;
        startPanel?.SetActive(false);
        gamePanel?.SetActive(true);
        gameOverMenu?.SetActive(false);
        playerOne?.GetComponent<FootballPlayerScript>()?.StartGame();
        playerTwo?.GetComponent<FootballPlayerScript>()?.StartGame();
        gameOn = true;
        CountStart();
        ball?.GetComponent<FootballBallScript>()?.StartMovingBall();
    }

    /// <summary>A match ends only by its score (<see cref="RefresPlayerScore"/>); nothing else calls for a game over.</summary>
    public override void GameOver() { }

    /// <summary>
    /// The score label, and the result screen once a side has three goals. Two players see it only then: the
    /// first goal of a two-player match does not end it.
    /// </summary>
    public void RefresPlayerScore()
    {
        if (!useAI)
        {
            if (p1Score == GoalsToWin) ShowTwoPlayerResult("Yellow Player Wins", Palette.Yellow.Base);
            else if (p2Score == GoalsToWin) ShowTwoPlayerResult("Blue Player Wins", Palette.Blue.Base);
        }
        else if (p1Score == GoalsToWin)
        {
            PlayEffect(gameOverSound);
            ShowComputerResult("You Lose", Palette.Red.Base, "0", "0", watchVideo: false);
        }
        else if (p2Score == GoalsToWin)
        {
            PlayEffect(gameWonSound);
            ShowComputerResult("You Win", Palette.Green.Base, WinCoins, WinDiamonds, watchVideo: true);
        }
        if (score != null) score.Text = ScoreText(p1Score, p2Score);
    }

    private void ShowTwoPlayerResult(string text, Color colour)
    {
        if (playerWinsText != null)
        {
            playerWinsText.Text = text;
            playerWinsText.Color = colour;
        }
        PlayEffect(gameWonSound);
        ShowResultPanel(1);
        gameOn = false;
        watchVideoButton?.SetActive(false);
        watchVideoText?.SetActive(false);
        StartRoutine(nameof(WindDelaySound));
    }

    private void ShowComputerResult(string text, Color colour, string coins, string diamonds, bool watchVideo)
    {
        if (winLoseText != null)
        {
            winLoseText.Text = text;
            winLoseText.Color = colour;
        }
        ShowResultPanel(0);
        if (gameOverCoindDispay != null) gameOverCoindDispay.Text = coins;
        if (gameOverDiamondDispay != null) gameOverDiamondDispay.Text = diamonds;
        watchVideoButton?.SetActive(watchVideo);
        watchVideoText?.SetActive(watchVideo);
        gameOn = false;
        StartRoutine(nameof(WindDelaySound));
    }

    /// <summary>The game-over screen with one of its two result panels (0 against the computer, 1 two players); the game panel stays.</summary>
    private void ShowResultPanel(int shown)
    {
        if (gameOverMenu == null) return;
        gameOverMenu.SetActive(true);
        exitMenu?.SetActive(false);
        var panels = gameOverMenu.Transform;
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
    public void ResetPlayerPos()
    {
        if (playerOne != null) playerOne.Transform.Position = p1StartPos;
        if (playerTwo != null) playerTwo.Transform.Position = p2StartPos;
    }

    public void PlayGoalBadSound() => PlayEffect(goalBadSound);
    public void PlayGoalGoodSound() => PlayEffect(goalGoodSound);
    public void PlayCollisionkSound() => PlayEffect(collisionSound);

    public void WatchVideo() { }
    public void DelayAddForWatchVideo() { }
}
