/*
 * Steers the start scene through three levels held in MenuLevel: 0 is the splash, 1 the menu, 2
 * the weapon stage. Other scripts set MenuLevel and then raise MenuChangeRequested; Update takes
 * the request and starts LayOutLevel, which shows, hides, builds or destroys what the level needs.
 * The back key goes through StepBack, which closes an open panel or lowers the level. The camera
 * flash is kept in step here too, between the stored switch, the host's permission and
 * WeaponState.Flash.
 */
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Main controller of the start scene; owns the state the whole game shares.</summary>
public sealed partial class MainController : Script
{
    public static MainController? Instance;
    public static bool GlobalScript;
    /// <summary>
    /// Picks the stage's weapon: WeaponStage uses it both as the key of its scale table and to name
    /// the template.
    /// </summary>
    public static int WeaponNumber;
    public static int MenuLevel;
    /// <summary>
    /// Set after MenuLevel, because the next Update lays out whatever level it finds there.
    /// </summary>
    public static bool MenuChangeRequested;
    public static int MenuSlide = 1;
    public static bool BuildOn;
    public static int FlashTurnedOn;
    public static bool HasCameraPermission;

    public bool AdvertFlag;
    /// <summary>
    /// Counts the stage layouts since Start; the menu asks for a rating once it has reached 4.
    /// </summary>
    public int AdCounter;
    public GameObject? MoreGames1;
    public GameObject? MoreGames2;
    public GameObject? Privacy1;
    public GameObject? Privacy2;
    public GameObject? MiniGames1;
    public GameObject? MiniGames2;
    public Animator? SplashAnimator;
    public GameObject? MenuRoot;
    public GameObject? SplashRoot;

    private AudioSource? _music;

    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake()
    {
        if (OnThePhone) Engine.Screen.RequestOrientation(ScreenOrientation.LandscapeLeft);
        Instance = this;
        _music = GetComponent<AudioSource>();
        Invoke(nameof(CheckFlashPermission), 1f);
    }

    protected override void OnEnable()
    {
        // The stored key is copied to ArcadeState, and just the value 1 starts the delayed
        // reopening.
        ArcadeState.ReopenMiniGames = Engine.Settings.Get(SharedSettings.ReopenMiniGames);
        if (ArcadeState.ReopenMiniGames == 1) StartRoutine(ReopenMiniGames());
    }

    protected override void Start()
    {
        StartRoutine(nameof(LayOutLevel));
        AdCounter = 0;
    }

    protected override void Update()
    {
        if (Input.BackPressed) StepBack();
        if (MenuChangeRequested)
        {
            // Lowered before the layout starts, so one request gives one layout and a later
            // request is not wiped out.
            MenuChangeRequested = false;
            StartRoutine(nameof(LayOutLevel));
        }
    }

    // The back key closes the topmost kind of panel first, then steps the levels down.
    private void StepBack()
    {
        // The || chain stops at the first panel it closes, so one press closes one panel and
        // leaves the level alone.
        if (CloseIfOpen(MoreGames1) || CloseIfOpen(MoreGames2) || CloseIfOpen(Privacy1) || CloseIfOpen(Privacy2)) return;
        if (CloseIfOpen(MiniGames1) || CloseIfOpen(MiniGames2))
        {
            ShowBanner();
            return;
        }
        if (MenuLevel <= 0)
        {
            Ads.ShowExitPanel();
            return;
        }
        // From the stage, 2 becomes 1: the layout brings the menu back and destroys the stage.
        MenuLevel -= 1;
        StartRoutine(nameof(LayOutLevel));
    }

    private static bool CloseIfOpen(GameObject? panel)
    {
        // A panel under a hidden parent counts as closed, so the press goes on to the next
        // candidate.
        if (panel == null || !panel.ActiveInHierarchy) return false;
        panel.SetActive(false);
        return true;
    }

    /// <summary>
    /// Lays out the level MenuLevel holds when the routine begins; a value other than 0, 1 or 2
    /// changes nothing.
    /// </summary>
    public IEnumerator LayOutLevel()
    {
        switch (MenuLevel)
        {
            case 0:
                MenuRoot?.SetActive(false);
                SplashRoot?.SetActive(true);
                ShowBanner();
                AdvertFlag = false;
                PlayMusic();
                DestroyStage();
                yield return new WaitForSeconds(0.22f);
                break;
            case 1:
                MenuRoot?.SetActive(true);
                SplashRoot?.SetActive(false);
                PlayMusic();
                DestroyStage();
                yield return new WaitForSeconds(0.22f);
                // The two waits make 0.41 s, just over the 0.4 s that level 2 waits before
                // building. A stage built late by a layout begun earlier is therefore caught by
                // the second removal.
                yield return new WaitForSeconds(0.19f);
                DestroyStage();
                // Comes up on the first return to the menu after at least four stage layouts; the
                // flag is raised before the call so that later returns skip it.
                if (!Ads.RateOnBackCalled && AdCounter >= 4)
                {
                    Ads.RateOnBackCalled = true;
                    Ads.RateOnBack();
                    Ads.FlurryCall(AnalyticsEvents.RateOnBack);
                    Print(ShellNames.Logs.RateOnBack);
                }
                break;
            case 2:
                MenuRoot?.SetActive(false);
                SplashRoot?.SetActive(false);
                AdvertFlag = false;
                AdCounter += 1;
                _music?.Stop();
                ShowBanner();
                Ads.ShowInterstitial();
                yield return new WaitForSeconds(0.4f);
                Instantiate(ShellNames.Templates.WeaponStage, Transform);
                break;
        }
    }

    private void PlayMusic()
    {
        // Going between splash and menu leaves a playing track alone; after the stage has stopped
        // it, it starts again.
        if (_music != null && !_music.IsPlaying) _music.Play();
    }

    private void DestroyStage() => Destroy(FindObject(ShellNames.Templates.WeaponStageClone));

    /// <summary>
    /// Chooses the panel by the level reached after the wait; on the stage neither opens, yet the
    /// request in memory is used up. The stored key is cleared by ClearMiniGamesReopen.
    /// </summary>
    public IEnumerator ReopenMiniGames()
    {
        yield return new WaitForSeconds(1f);
        if (MenuLevel == 0) MiniGames2?.SetActive(true);
        if (MenuLevel == 1) MiniGames1?.SetActive(true);
        ArcadeState.ReopenMiniGames = 0;
    }

    public void ClearMiniGamesReopen()
    {
        ArcadeState.ReopenMiniGames = 0;
        Engine.Settings.Set(SharedSettings.ReopenMiniGames, 0);
        Engine.Settings.Save();
    }

    public void IncrementMenuLevel() => MenuLevel += 1;
    public void DecrementMenuLevel() => MenuLevel -= 1;

    public void ShowBanner() => Ads.ShowBanner(HostArguments.BannerAtTop);
    public void HideBanner() { }

    public void ShowBannerExitPanel(string text)
    {
        if (OnThePhone) Engine.Host.Call(HostMethods.ShowCustomExit, text);
    }

    public void CheckFlashPermission()
    {
        FlashTurnedOn = Engine.Settings.Get(SharedSettings.FlashSwitchedOn);
        if (OnThePhone) HasCameraPermission = Engine.Host.CallBool(HostMethods.HasCameraPermission);
        // Without permission a stored 1 is overwritten with 0, so the flash stays off on later
        // runs until it is switched on again.
        if (!HasCameraPermission)
        {
            FlashTurnedOn = 0;
            WeaponState.Flash = false;
            StoreFlashWish(0);
        }
        else if (FlashTurnedOn == 0) WeaponState.Flash = false;
        else if (FlashTurnedOn == 1) WeaponState.Flash = true;
    }

    /// <summary>
    /// With permission this flips the stored switch, for example 0 to 1, and saves it. Without it,
    /// the host is asked and ReceiveCameraPermission finishes the work when the answer comes.
    /// </summary>
    public void AskForCameraPermission()
    {
        FlashTurnedOn = Engine.Settings.Get(SharedSettings.FlashSwitchedOn);
        if (HasCameraPermission)
        {
            var on = FlashTurnedOn != 1;
            WeaponState.Flash = on;
            FlashTurnedOn = on ? 1 : 0;
            StoreFlashWish(FlashTurnedOn);
            return;
        }
        if (!OnThePhone) return;
        try
        {
            Engine.Host.Request(HostMethods.RequestCameraPermission);
        }
        catch (Exception e)
        {
            // The answer would have come by callback; without a request there is no permission to wait for.
            HasCameraPermission = false;
            Log.Warning(HostMethods.RequestCameraPermission + " failed: " + e.Message);
        }
    }

    /// <summary>The host's answer, "True" or "False" (as <see cref="bool.Parse(string)"/> reads them); any other
    /// answer comes from outside the game and is logged and ignored.</summary>
    [MessageName(HostCallbacks.CameraPermission)]
    public void ReceiveCameraPermission(string? allowed)
    {
        // TryParse turns null and unknown text into a false result instead of an exception, so a
        // bad answer leaves the state as it was.
        if (!bool.TryParse(allowed, out var isAllowed))
        {
            Log.Warning(HostLogTexts.AnswerIgnored(HostCallbacks.CameraPermission, allowed));
            return;
        }
        if (!isAllowed)
        {
            HasCameraPermission = false;
            return;
        }
        // A grant switches the flash on at once and saves that, with no second tap needed.
        HasCameraPermission = true;
        WeaponState.Flash = true;
        FlashTurnedOn = 1;
        StoreFlashWish(1);
    }

    private void StoreFlashWish(int value)
    {
        Engine.Settings.Set(SharedSettings.FlashSwitchedOn, value);
        Engine.Settings.Save();
    }
}
