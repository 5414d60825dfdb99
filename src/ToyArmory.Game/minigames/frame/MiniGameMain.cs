using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>
/// The frame every mini-game's main script shares: sound set-up, the menu-in clip, the click, the four
/// menus and the back key, pause and resume, the way home, the start counter with its interstitials and
/// events, <c>Replay</c>, the game-over screen and the remains of the second chance. A game derives from it,
/// hands over its <see cref="Profile"/>, and calls these steps in the order its rules give.
/// </summary>
public abstract class MiniGameMain : Script
{
    public const int StartSceneBuildIndex = 1;

    public AudioSource? EffectsSource;
    public AudioSource? MusicSource;
    public AudioClip? ClickSound;
    public AudioClip? MenuInSound;
    public AudioClip? GameOverSound;
    public GameObject? ExitMenu;
    public GameObject? GameOverMenu;
    public Label? GameOverScoreDisplay;
    public Label? GameOverDiamondDisplay;
    public GameObject? SecondChanceMenu;
    public Image? SecondChanceFill;
    public GameObject? WatchVideoButton;
    public GameObject? WatchVideoText;

    /// <summary>Working copy of the stored start counter.</summary>
    public int NumberOfReplays = -1;
    public bool UsedSecondChance;

    protected abstract MiniGameProfile Profile { get; }

    /// <summary>The clip of <see cref="DelayedMenuInSound"/>.</summary>
    protected virtual AudioClip? MenuInClip => MenuInSound;

    /// <summary>The clip of the final game over.</summary>
    protected virtual AudioClip? GameOverClip => GameOverSound;

    /// <summary>The game's start menu (its object is named "startMenu", "mainMenu" or "startPanel").</summary>
    public abstract GameObject? StartMenu { get; }

    /// <summary>The game's in-game overlay (named "gameMenu" or "gamePanel").</summary>
    public abstract GameObject? GameMenu { get; }

    public bool IsShown(GameObject? menu) => menu != null && menu.ActiveSelf;

    public abstract void StartGame();
    public abstract void GameOver();

    /// <summary>Sets the game's class-wide <c>Instance</c> (games whose profile publishes one).</summary>
    protected virtual void PublishInstance() { }

    /// <summary>Orientation, <c>Instance</c> and, where the profile says so, the sound set-up: the frame's part of on-load.</summary>
    protected void LoadFrame()
    {
        SetOrientation();
        if (Profile.PublishesInstance) PublishInstance();
        if (Profile.SoundSetUp == SoundSetUp.OnLoad) SetUpSound();
    }

    protected void SetOrientation()
    {
        if (Profile.OrientationOnlyOnDevice && Engine.EditorMode) return;
        Engine.Screen.RequestOrientation(Profile.Orientation == GameOrientation.Portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
    }

    /// <summary>The first-frame wait of the profile; a routine yields it before its own steps.</summary>
    protected IEnumerator FirstFrameWait()
    {
        if (Profile.FirstFrameDelay > 0) yield return new WaitForSeconds(Profile.FirstFrameDelay);
        if (Profile.SoundSetUp == SoundSetUp.FirstFrame) SetUpSound();
    }

    /// <summary>"musicOn" and "effectsOn": non-zero silences; the choice holds until the next scene load.</summary>
    protected void SetUpSound()
    {
        var settings = Engine.Settings;
        if (settings.Get(SharedSettings.MusicMuted) != 0) MusicSource?.Stop();
        else MusicSource?.Play();

        if (settings.Get(SharedSettings.EffectsMuted) != 0)
        {
            if (EffectsSource != null) EffectsSource.Mute = true;
        }
        else
        {
            EffectsOnAtLoad();
            if (EffectsSource != null) EffectsSource.Mute = false;
        }
    }

    /// <summary>What audible effects start at load: the delayed menu-in clip.</summary>
    protected virtual void EffectsOnAtLoad() => StartRoutine(nameof(DelayedMenuInSound));

    public virtual IEnumerator DelayedMenuInSound()
    {
        yield return new WaitForSeconds(Profile.MenuInDelay);
        EffectsSource?.PlayOneShot(MenuInClip);
        AfterMenuIn();
    }

    protected virtual void AfterMenuIn() { }

    public virtual void PlayClickSound() => EffectsSource?.PlayOneShot(ClickSound);

    protected void PlayEffect(AudioClip? clip) => EffectsSource?.PlayOneShot(clip);

    /// <summary>Shows exactly this one of start menu, game menu and game-over screen; the exit menu is hidden too.</summary>
    protected void ShowOnly(GameObject? menu, bool hideExitMenu = true)
    {
        foreach (var m in new[] { StartMenu, GameMenu, GameOverMenu })
            m?.SetActive(m == menu);
        if (hideExitMenu) ExitMenu?.SetActive(false);
    }

    /// <summary>The back key, read once per frame tick (also while paused).</summary>
    protected void HandleBackKey()
    {
        if (!Input.BackPressed) return;
        if (IsShown(StartMenu)) BackOnStartMenu();
        else if (IsShown(GameMenu)) PauseGame();
        else if (IsShown(ExitMenu)) ResumeGame();
        else if (IsShown(GameOverMenu)) ExitMenu?.SetActive(true);
        PlayClickSound();
    }

    protected virtual void BackOnStartMenu() => GoHome();

    /// <summary>Freezes the game clock and lays the exit menu over the game menu (back key or pause button).</summary>
    public virtual void PauseGame()
    {
        Time.TimeScale = 0f;
        OnPaused();
        ExitMenu?.SetActive(true);
    }

    protected virtual void OnPaused() { }

    public virtual void ResumeGame()
    {
        ExitMenu?.SetActive(false);
        Time.TimeScale = 1f;
        OnResumed();
    }

    protected virtual void OnResumed() { }

    /// <summary>
    /// Back to the hub: the panel-reopen flag, an interstitial and its event, the start counter reset, scene 1.
    /// The game clock scale is left as it is; the start scene sets it when it loads.
    /// </summary>
    public virtual void GoHome()
    {
        OnWayHome();
        var settings = Engine.Settings;
        ArcadeState.ReopenMiniGames = 1;
        settings.Set(SharedSettings.ReopenMiniGames, 1);
        settings.Save();
        AdManager.ShowInterstitial();
        AdManager.FlurryStackedEvent(FrameNames.Analytics.MiniGameAds, Profile.GameName);
        settings.Set(SharedSettings.StartCounter, 0);
        if (Profile.SaveCounterOnWayHome) settings.Save();
        Scenes.LoadScene(StartSceneBuildIndex);
    }

    /// <summary>First step of the way home (games with an <c>IsReplay</c> flag clear it here).</summary>
    protected virtual void OnWayHome() { }

    /// <summary>The start counter and its interstitial and event, by the profile's rule; true when an advert was asked for.</summary>
    protected bool CountStart()
    {
        var settings = Engine.Settings;
        var stored = settings.Get(SharedSettings.StartCounter, Profile.CounterDefault);
        var advert = true;
        switch (Profile.CounterRule)
        {
            case StartCounterRule.EveryStart:
                NumberOfReplays = stored + 1;
                break;
            case StartCounterRule.EveryThirdStart:
                NumberOfReplays = stored + 1;
                advert = NumberOfReplays > 1;
                if (advert) NumberOfReplays = -1;
                break;
            case StartCounterRule.EveryThirdLoad:
                NumberOfReplays = stored + 1;
                advert = NumberOfReplays > 2;
                if (advert) NumberOfReplays = 0;
                break;
            case StartCounterRule.AlwaysZero:
                NumberOfReplays = 0;
                break;
        }
        if (advert)
        {
            AdManager.ShowInterstitial();
            AdManager.FlurryStackedEvent(FrameNames.Analytics.MiniGameAds, Profile.GameName);
        }
        settings.Set(SharedSettings.StartCounter, NumberOfReplays);
        settings.Save();
        return advert;
    }

    /// <summary>The game's start text to the host; the last step of a start, skipped in the editor.</summary>
    protected void SendStartText() => AdManager.FlurrySingle(Profile.StartText);

    /// <summary>Reloads the game's own scene to play again there (games whose profile has it).</summary>
    protected void ReplayScene()
    {
        if (!Profile.HasReplay)
        {
            Log.Warning($"{Profile.GameName} has no replay");
            return;
        }
        if (Profile.ReplaySetsFlag) SetReplayFlag();
        Scenes.LoadScene(Profile.Scene);
        if (Profile.StartTextSender == StartTextSender.Replay) SendStartText();
    }

    /// <summary>Sets the game's class-wide <c>IsReplay</c> flag.</summary>
    protected virtual void SetReplayFlag() { }

    /// <summary>
    /// In games with a second chance, the first game over of a run waits here: the routine
    /// <c>ActivateSecondChance</c> calls <see cref="GameOver"/> again one frame later. True when deferred.
    /// </summary>
    protected bool DeferToSecondChance()
    {
        if (!Profile.HasSecondChance || UsedSecondChance) return false;
        StartRoutine(nameof(ActivateSecondChance));
        return true;
    }

    public IEnumerator ActivateSecondChance()
    {
        yield return null;
        UsedSecondChance = true;
        GameOver();
    }

    public virtual void FinishWatching()
    {
        UsedSecondChance = true;
        GameOver();
    }

    public virtual void Continue()
    {
        SecondChanceMenu?.SetActive(false);
        Invoke(nameof(FinishWatching), 1f);
    }

    /// <summary>The shared final game-over steps: screen, score and diamonds, the clip and the delayed menu-in clip.</summary>
    protected void ShowGameOverScreen(int score, int diamonds, bool hideGameMenu = true, bool hideExitMenu = true,
        bool playClip = true, bool menuIn = true)
    {
        StartMenu?.SetActive(false);
        if (hideGameMenu) GameMenu?.SetActive(false);
        if (hideExitMenu) ExitMenu?.SetActive(false);
        GameOverMenu?.SetActive(true);
        if (GameOverScoreDisplay != null) GameOverScoreDisplay.Text = score.ToString();
        if (GameOverDiamondDisplay != null) GameOverDiamondDisplay.Text = diamonds.ToString();
        if (playClip) PlayEffect(GameOverClip);
        if (menuIn) StartRoutine(nameof(DelayedMenuInSound));
    }

    /// <summary>One diamond per ten points.</summary>
    public static int DiamondsForScore(int score) => (int)Math.Floor(score * 0.1);
}
