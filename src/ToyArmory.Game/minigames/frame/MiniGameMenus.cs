using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>What a game's four menus carry beyond the common buttons.</summary>
public sealed record MiniGameMenuOptions
{
    public required string Title { get; init; }
    /// <summary>The short line under the play button saying how the game is played.</summary>
    public string Hint { get; init; } = FrameNames.Texts.TapToPlay;
    public bool Portrait { get; init; } = true;
    /// <summary>The picture in the score plate's round slot (a coin unless the game's points come from something else).</summary>
    public Sprite? ScoreIcon { get; init; }
    public Color ScoreIconColour { get; init; } = Color.White;
    /// <summary>A diamond counter on the game menu beside the score.</summary>
    public bool DiamondCounter { get; init; }
    /// <summary>The game-over screen's watch-video button and caption.</summary>
    public bool WatchVideo { get; init; }
    /// <summary>The button and caption are in the scene but hidden: the game never offers a video.</summary>
    public bool WatchVideoHidden { get; init; }
    /// <summary>Method of the play-again button ("StartGame", or "Replay" in games that reload).</summary>
    public string PlayAgainMethod { get; init; } = nameof(MiniGameMain.StartGame);
    public string StartMenuName { get; init; } = FrameNames.Menus.Start;
    public string GameMenuName { get; init; } = FrameNames.Menus.Game;
}

/// <summary>The four menus of a mini-game: start, game (score and pause), exit and game over.</summary>
public sealed class MiniGameMenus
{
    /// <summary>
    /// Height of the game menu's top row (score, counters, pause) under the screen's top edge, in reference
    /// pixels: clear of the host's banner strip, which takes a twelfth of the window's height (at most 90 pixels).
    /// </summary>
    public const float TopRowY = -230f;

    public required GameObject Canvas { get; init; }
    public required GameObject StartMenu { get; init; }
    public required GameObject GameMenu { get; init; }
    public required GameObject ExitMenu { get; init; }
    public required GameObject GameOverMenu { get; init; }
    public required Label ScoreDisplay { get; init; }
    public Label? DiamondDisplay { get; init; }
    public required Label GameOverScore { get; init; }
    public required Label GameOverDiamonds { get; init; }
    public GameObject? WatchVideoButton { get; init; }
    public GameObject? WatchVideoText { get; init; }

    /// <summary>Builds the menus with their buttons bound to the scripts of <paramref name="main"/> by method name.</summary>
    public static MiniGameMenus Build(Engine engine, GameObject main, MiniGameMenuOptions options)
    {
        // The host answers the mini-games' reward-video questions on this object, by name.
        new GameObject(engine, HostCallbacks.AdManagerObject).AddComponent<AdManager>();
        var canvas = ArcadeUi.Canvas(engine, FrameNames.Menus.Canvas, options.Portrait, sortingOrder: 10);
        var top = new Vector2(0.5f, 1f);

        var start = ArcadeUi.Group(engine, options.StartMenuName, canvas);
        // The caption keeps its own proportions inside the title's place, whatever the title's length.
        ArcadeUi.Picture(engine, FrameNames.Parts.Title, start, UiSkin.Caption(options.Title.ToUpperInvariant(), UiSkin.LabelLarge), new Vector2(900, 200),
            new Vector2(0, -380), top).PreserveAspect = true;
        ArcadeUi.IconButton(engine, FrameNames.Buttons.Play, start, IconKind.Play, new Vector2(0, -120), main, nameof(MiniGameMain.StartGame), style: ButtonStyle.Primary);
        ArcadeUi.Text(engine, FrameNames.Parts.TapToPlay, start, options.Hint, UiSkin.LabelSmall, new Vector2(0, -240));

        var game = ArcadeUi.Group(engine, options.GameMenuName, canvas, active: false);
        ArcadeUi.Picture(engine, FrameNames.Parts.ScorePlate, game, UiSkin.ScorePlate, new Vector2(400, 140), new Vector2(0, TopRowY), top);
        var score = ArcadeUi.Text(engine, FrameNames.Labels.Score, game, "0", UiSkin.LabelLarge, new Vector2(20, TopRowY), top, 300);
        // The plate's round slot lies 134 reference pixels left of its centre.
        ArcadeUi.Picture(engine, FrameNames.Parts.ScoreIcon, game, options.ScoreIcon ?? FlatShapes.Coin, new Vector2(56, 56), new Vector2(-134, TopRowY + 4), top,
            colour: options.ScoreIconColour);
        Label? diamondLabel = null;
        if (options.DiamondCounter)
        {
            ArcadeUi.Picture(engine, FrameNames.Parts.DiamondIcon, game, UiSkin.Diamond, new Vector2(72, 72), new Vector2(60, TopRowY), new Vector2(0f, 1f));
            diamondLabel = ArcadeUi.Text(engine, FrameNames.Labels.Diamonds, game, "0", UiSkin.LabelMedium, new Vector2(170, TopRowY), new Vector2(0f, 1f), 140);
        }
        ArcadeUi.IconButton(engine, FrameNames.Buttons.Pause, game, IconKind.Pause, new Vector2(-100, TopRowY), main, nameof(MiniGameMain.PauseGame), anchor: new Vector2(1f, 1f));

        var over = ArcadeUi.Group(engine, FrameNames.Menus.GameOver, canvas, active: false);
        ArcadeUi.Cover(engine, FrameNames.Parts.Dim, over, Palette.Shadow);
        ArcadeUi.Picture(engine, FrameNames.Parts.Caption, over, UiSkin.Caption(FrameNames.Texts.GameOver), new Vector2(760, 180), new Vector2(0, 560));
        ArcadeUi.Picture(engine, FrameNames.Parts.Panel, over, UiSkin.Panel, new Vector2(UiSkin.PanelWidth + 40, UiSkin.PanelHeight + 40), new Vector2(0, 120));
        ArcadeUi.Text(engine, FrameNames.Parts.ScoreTitle, over, FrameNames.Texts.Score, UiSkin.LabelSmall, new Vector2(-170, 300), width: 300);
        var overScore = ArcadeUi.Text(engine, FrameNames.Labels.GameOverScore, over, "0", UiSkin.LabelLarge, new Vector2(-170, 200), width: 300);
        ArcadeUi.Picture(engine, FrameNames.Parts.DiamondIcon, over, UiSkin.Diamond, new Vector2(80, 80), new Vector2(170, 300));
        var overDiamonds = ArcadeUi.Text(engine, FrameNames.Labels.GameOverDiamonds, over, "0", UiSkin.LabelLarge, new Vector2(170, 200), width: 300);
        ArcadeUi.IconButton(engine, FrameNames.Buttons.PlayAgain, over, IconKind.Replay, new Vector2(-130, 0), main, options.PlayAgainMethod, style: ButtonStyle.Primary);
        ArcadeUi.IconButton(engine, FrameNames.Buttons.Home, over, IconKind.Home, new Vector2(130, 0), main, nameof(MiniGameMain.GoHome));
        GameObject? watch = null, watchText = null;
        if (options.WatchVideo)
        {
            watch = ArcadeUi.WideButton(engine, FrameNames.Buttons.WatchVideo, over, "", new Vector2(0, -380), main, FrameNames.Methods.WatchVideo).GameObject;
            ArcadeUi.Picture(engine, FrameNames.Parts.WatchVideoIcon, watch, UiSkin.Icon(IconKind.WatchVideo), new Vector2(80, 80), Vector2.Zero);
            watchText = ArcadeUi.Text(engine, FrameNames.Labels.WatchVideo, over, FrameNames.Texts.WatchVideo, UiSkin.LabelSmall, new Vector2(0, -490)).GameObject;
            if (options.WatchVideoHidden)
            {
                watch.SetActive(false);
                watchText.SetActive(false);
            }
        }

        // The exit menu is built last: it lies over the game-over screen when the back key opens it there, and
        // the panel drawn on top is the one that takes the presses.
        var exit = ArcadeUi.Group(engine, FrameNames.Menus.Exit, canvas, active: false);
        ArcadeUi.Cover(engine, FrameNames.Parts.Dim, exit, Palette.Shadow);
        ArcadeUi.Picture(engine, FrameNames.Parts.Panel, exit, UiSkin.Panel, new Vector2(UiSkin.PanelWidth + 40, UiSkin.PanelHeight + 40), Vector2.Zero);
        ArcadeUi.Text(engine, FrameNames.Parts.PausedTitle, exit, FrameNames.Texts.Paused, UiSkin.LabelLarge, new Vector2(0, 170));
        ArcadeUi.WideButton(engine, FrameNames.Buttons.Resume, exit, FrameNames.Texts.Resume, new Vector2(0, 20), main, nameof(MiniGameMain.ResumeGame));
        ArcadeUi.WideButton(engine, FrameNames.Buttons.Leave, exit, FrameNames.Texts.Leave, new Vector2(0, -150), main, nameof(MiniGameMain.GoHome), style: ButtonStyle.Secondary);

        return new MiniGameMenus
        {
            Canvas = canvas,
            StartMenu = start,
            GameMenu = game,
            ExitMenu = exit,
            GameOverMenu = over,
            ScoreDisplay = score,
            DiamondDisplay = diamondLabel,
            GameOverScore = overScore,
            GameOverDiamonds = overDiamonds,
            WatchVideoButton = watch,
            WatchVideoText = watchText,
        };
    }

    /// <summary>Hands the menus to the frame's fields of a main script.</summary>
    public void WireInto(MiniGameMain main)
    {
        main.ExitMenu = ExitMenu;
        main.GameOverMenu = GameOverMenu;
        main.GameOverScoreDisplay = GameOverScore;
        main.GameOverDiamondDisplay = GameOverDiamonds;
        main.WatchVideoButton = WatchVideoButton;
        main.WatchVideoText = WatchVideoText;
    }
}
