using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>
/// Snake Blocks' main script, on the camera: keeps the camera above the head, lays out the rows of blocks and
/// the pellets, owns score, diamonds, menus and sounds, and has its own way home and reload.
/// </summary>
public sealed class SnakeMain : MiniGameMain
{
    public const int Columns = 5;
    /// <summary>How far above the head the camera looks.</summary>
    public const float CameraLead = 1.5f;
    /// <summary>Height above the camera at which a new row is laid out.</summary>
    public const float RowAhead = 15f;
    public const int MinBlockValue = 1, MaxBlockValue = 19;
    public const int MinPellets = 2, MaxPellets = 5;
    public const int MinPelletWorth = 1, MaxPelletWorth = 4;
    /// <summary>A pellet's own draw of 0..99 at or below this makes it a diamond.</summary>
    public const int PelletDiamondDraw = 4;
    /// <summary>The row's draw of 0..99 at or below this turns the first pellet into a diamond.</summary>
    public const int FirstPelletDiamondDraw = 19;

    public AudioClip? DiamondWonSound;
    public AudioClip? BallCollectedSound;
    public AudioClip? ObstacleHitSound;
    public AudioClip? PointWonSound;
    public Sprite? CollectableSprite;
    public Sprite? DiamondSprite;
    public GameObject? SnakeHead;
    public Gradient BlockColors = new();
    public Label? LivesDisplay;
    public float[] BlockXPositions = new float[Columns];
    public float[] EatableYOffsets = [5f, 7.5f, 10f, 12.5f];
    public float BlockScale;
    public Sprite? BlockSprite;
    public GameObject[] BlockRows = [];
    public GameObject[] Eatables = [];
    public GameObject? MainMenu;
    public GameObject? GameMenuPanel;
    public Label? ScoreDisplay;
    public Label? DiamondsDisplay;
    public int NextRow;

    public static SnakeMain? Instance;
    public static Label? SharedLivesDisplay;
    public static int Score, Diamonds;
    public static bool GameOn;

    public override GameObject? StartMenu => MainMenu;
    public override GameObject? GameMenu => GameMenuPanel;

    protected override MiniGameProfile Profile => SnakeGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake() => LoadFrame();

    protected override void Start()
    {
        var (left, right) = ScreenEdges(Engine);
        var column = MathF.Abs(left - right) / Columns;
        if (BlockSprite != null) BlockScale = column * (BlockSprite.PixelsPerUnit / BlockSprite.Rect.Width);
        for (var i = 0; i < Columns; i++) BlockXPositions[i] = (i - Columns / 2) * column;
        HideRowsAndPellets();
        SetScore(0);
        SetDiamonds(0);
        NextRow = 0;
        SharedLivesDisplay = LivesDisplay;
        MainMenu?.SetActive(true);
        GameMenuPanel?.SetActive(false);
        GameOverMenu?.SetActive(false);
        GameOn = false;
        NumberOfReplays = -1;
    }

    /// <summary>World x of the screen's left and right edges at half its height.</summary>
    public static (float Left, float Right) ScreenEdges(Engine engine)
    {
        var camera = engine.MainCamera;
        if (camera == null) return (0f, 0f);
        var middle = engine.Screen.Height / 2f;
        var left = camera.ScreenToWorldPoint(new Vector3(0f, middle, 0f)).X;
        var right = camera.ScreenToWorldPoint(new Vector3(engine.Screen.Width, middle, 0f)).X;
        return (left, right);
    }

    protected override void Update()
    {
        HandleBackKey();
        if (SnakeHead == null) return;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, SnakeHead.Transform.Position.Y + CameraLead, at.Z);
    }

    public override void StartGame()
    {
        HideRowsAndPellets();
        SetScore(0);
        SetDiamonds(0);
        NextRow = 0;
        SharedLivesDisplay = LivesDisplay;

        MainMenu?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        SecondChanceMenu?.SetActive(false);
        GameOverMenu?.SetActive(false);
        GameOn = true;
        UsedSecondChance = false;

        if (SnakeHead != null)
        {
            SnakeHead.SetActive(true);
            SnakeHead.GetComponent<SnakeControl>()?.StartGame();
        }

        Print(SnakeNames.Logs.StartCounter(Engine.Settings.Get(SharedSettings.StartCounter, Profile.CounterDefault) + 1));
        CountStart();
        PositionBlockGroup();
        SendStartText();
    }

    /// <summary>Lays out the next row of the pool 15 above the camera, with fresh values and colours, then the pellets.</summary>
    public void PositionBlockGroup()
    {
        if (BlockRows.Length == 0) return;
        var row = BlockRows[NextRow];
        row.SetActive(true);
        row.Transform.Position = new Vector3(0f, Transform.Position.Y + RowAhead, 0f);
        var random = Engine.Random;
        var blocks = row.Transform;
        for (var i = 0; i < blocks.ChildCount && i < Columns; i++)
        {
            var block = blocks.GetChild(i).GameObject;
            block.SetActive(true);
            block.Transform.LocalPosition = new Vector3(BlockXPositions[i], 0f, 0f);
            block.Transform.LocalScale = new Vector3(BlockScale, BlockScale, 1f);
            if (block.GetComponent<SpriteRenderer>() is { } look)
            {
                look.Sprite = BlockSprite;
                look.Color = BlockColors.Evaluate(random.Value);
            }
            if (block.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
            var value = NumberTexts.Of(random.Range(MinBlockValue, MaxBlockValue + 1));
            if (TextOf(block) is { } text) text.Text = value;
            block.Name = value;
        }
        NextRow++;
        if (NextRow == BlockRows.Length) NextRow = 0;
        GenerateEatables();
    }

    /// <summary>
    /// Puts 2 to 5 pellets in the first columns, between the camera and the new row. A pellet's own 5 % draw makes
    /// that pellet a diamond; then, one row in five, the first pellet becomes a diamond.
    /// </summary>
    public void GenerateEatables()
    {
        var random = Engine.Random;
        var count = Math.Min(random.Range(MinPellets, MaxPellets + 1), Math.Min(Eatables.Length, Columns));
        var cameraY = Transform.Position.Y;
        for (var i = 0; i < count; i++)
        {
            var pellet = Eatables[i];
            pellet.Transform.Position = new Vector3(BlockXPositions[i], cameraY + EatableYOffsets[random.Range(0, EatableYOffsets.Length)], 0f);
            var diamond = random.Range(0, 100) <= PelletDiamondDraw;
            pellet.SetActive(true);
            if (diamond) MakeDiamond(pellet);
            else MakePellet(pellet, random.Range(MinPelletWorth, MaxPelletWorth + 1));
        }
        if (count > 0 && random.Range(0, 100) <= FirstPelletDiamondDraw) MakeDiamond(Eatables[0]);
    }

    private void MakePellet(GameObject pellet, int worth)
    {
        var text = NumberTexts.Of(worth);
        pellet.Name = text;
        if (pellet.GetComponent<SpriteRenderer>() is { } look) look.Sprite = CollectableSprite;
        if (TextOf(pellet) is { } label) label.Text = text;
    }

    private void MakeDiamond(GameObject pellet)
    {
        pellet.Name = SnakeNames.Objects.Diamond;
        if (pellet.GetComponent<SpriteRenderer>() is { } look) look.Sprite = DiamondSprite;
        if (TextOf(pellet) is { } label) label.Text = "";
    }

    /// <summary>The number a block or pellet shows: the label of its first child.</summary>
    public static WorldLabel? TextOf(GameObject thing) =>
        thing.Transform.ChildCount > 0 ? thing.Transform.GetChild(0).GameObject.GetComponent<WorldLabel>() : null;

    private void HideRowsAndPellets()
    {
        foreach (var row in BlockRows) row.SetActive(false);
        foreach (var pellet in Eatables) pellet.SetActive(false);
    }

    public void AddOneScore() => SetScore(Score + 1);

    public void AddOneGem()
    {
        SetDiamonds(Diamonds + 1);
        PlayEffect(DiamondWonSound);
    }

    public void PlayLivesCollected() => PlayEffect(BallCollectedSound);
    public void PlayObstacleHit() => PlayEffect(ObstacleHitSound);
    public void ObstaclePassed() => PlayEffect(PointWonSound);

    public override void GameOver()
    {
        PlayEffect(GameOverSound);
        if (DeferToSecondChance()) return;
        ShowGameOverScreen(Score, Diamonds, hideExitMenu: false, playClip: false);
        GameOn = false;
    }

    /// <summary>No reward video is ever shown, so there is nothing to finish.</summary>
    public override void FinishWatching() { }

    protected override void OnPaused() => GameOn = false;

    protected override void OnResumed()
    {
        if (!IsShown(GameOverMenu)) GameOn = true;
    }

    protected override void BackOnStartMenu() => LoadScene(StartSceneBuildIndex);

    /// <summary>Leaves for the start scene (with the steps of going home) or reloads a scene, this game's own included.</summary>
    public void LoadScene(int index)
    {
        if (index == StartSceneBuildIndex)
        {
            var settings = Engine.Settings;
            ArcadeState.ReopenMiniGames = 1;
            settings.Set(SharedSettings.ReopenMiniGames, 1);
            settings.Save();
            NumberOfReplays = settings.Get(SharedSettings.StartCounter);
            AdManager.ShowInterstitial();
            AdManager.FlurryStackedEvent(FrameNames.Analytics.MiniGameAds, Profile.GameName);
            settings.Set(SharedSettings.StartCounter, 0);
            settings.Save();
        }
        Scenes.LoadScene(index);
    }

    private void SetScore(int value)
    {
        Score = value;
        if (ScoreDisplay != null) ScoreDisplay.Text = NumberTexts.Of(value);
    }

    private void SetDiamonds(int value)
    {
        Diamonds = value;
        if (DiamondsDisplay != null) DiamondsDisplay.Text = NumberTexts.Of(value);
    }
}
