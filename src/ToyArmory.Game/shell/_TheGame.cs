/*
 * Drives the start scene as three levels held in MenuInt: 0 shows the splash, 1 the weapon menu, 2
 * the weapon stage. A level changes in two steps: someone sets the number, then MenuWait applies
 * it, started by Start, by StepBack, or by Update when changeMenu is set. The stage script
 * _toyInst shares the static fields, reading the chosen weapon and the switches and asking for its
 * own exit through changeMenu. Flash permission runs beside this: provereZaFlash reads the state,
 * AskForCameraPremission toggles or requests, and GivePremissionToCameraFromAS takes the answer.
 */
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Main controller of the start scene; owns the state the whole game shares.</summary>
public sealed partial class _TheGame : Script
{
    public static _TheGame? Instance;
    public static bool globalScript;
    /// <summary>
    /// Number of the chosen weapon; _toyInst uses it both as key of its scale table (1 to 12) and
    /// as template name, so 7 loads template "7".
    /// </summary>
    public static int ToyInt;
    public static int MenuInt;
    /// <summary>
    /// One-shot request to apply MenuInt: set the level first, then this flag, as the stage's back
    /// button does.
    /// </summary>
    public static bool changeMenu;
    public static bool flashB;
    public static bool vibrateB;
    public static bool autoB;
    public static int menuSlide = 1;
    public static bool buildBo;
    /// <summary>
    /// The stored "FlashUkljucen" wish as 0 or 1; flashB is the same wish as a bool, and the two
    /// must change together.
    /// </summary>
    public static int FlashTurnedOn;
    public static bool hasCameraPremission;

    public bool reklamaBool;
    /// <summary>
    /// Counts entries to level 2 since Start; from the fourth on, returning to the menu may bring
    /// up the rating prompt.
    /// </summary>
    public int AdCounter;
    public GameObject? MoreGames1;
    public GameObject? MoreGames2;
    public GameObject? privacy1;
    public GameObject? privacy2;
    public GameObject? MiniGames1;
    public GameObject? MiniGames2;
    public Animator? splashA;
    public GameObject? menuObj;
    public GameObject? splashObj;

    private AudioSource? music;

    /// <summary>
    /// Guards the calls to the host, which are left out in editor mode.
    /// </summary>
    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake()
    {
        if (OnThePhone) Engine.Screen.RequestOrientation(ScreenOrientation.LandscapeLeft);
        Instance = this;
        music = GetComponent<AudioSource>();
        Invoke(nameof(provereZaFlash), 1f);
    }

    protected override void OnEnable()
    {
        MiniGameSceneScript.upaliMGames = Engine.Settings.GetInt("upaliMGames", 0);
        if (MiniGameSceneScript.upaliMGames == 1) StartRoutine(UpaliMGames1());
    }

    protected override void Start()
    {
        // MenuInt is static and outlives the scene, so a reloaded scene opens at the level last
        // set, not necessarily at the splash.
        StartRoutine(nameof(MenuWait));
        AdCounter = 0;
    }

    protected override void Update()
    {
        if (Input.BackPressed) StepBack();
        if (changeMenu)
        {
            // Cleared before the routine starts, so one request starts it once and not again every
            // frame.
            changeMenu = false;
            StartRoutine(nameof(MenuWait));
        }
    }

    // The back key closes the topmost kind of panel first, then steps the levels down.
    private void StepBack()
    {
        // The || stops at the first panel that closes, so one key press closes one panel.
        if (CloseIfOpen(MoreGames1) || CloseIfOpen(MoreGames2) || CloseIfOpen(privacy1) || CloseIfOpen(privacy2)) return;
        if (CloseIfOpen(MiniGames1) || CloseIfOpen(MiniGames2))
        {
            ShowBanner();
            return;
        }
        if (MenuInt <= 0)
        {
            Ads.ShowExitPanel();
            return;
        }
        MenuInt -= 1;
        StartRoutine(nameof(MenuWait));
    }

    private static bool CloseIfOpen(GameObject? panel)
    {
        // A panel that is switched on under an inactive parent counts as closed, so it does not
        // use up the key press.
        if (panel == null || !panel.ActiveInHierarchy) return false;
        panel.SetActive(false);
        return true;
    }

    public IEnumerator MenuWait()
    {
        switch (MenuInt)
        {
            case 0:
                menuObj?.SetActive(false);
                splashObj?.SetActive(true);
                ShowBanner();
                reklamaBool = false;
                PlayMusic();
                DestroyStage();
                yield return new WaitForSeconds(0.22f);
                break;
            case 1:
                menuObj?.SetActive(true);
                splashObj?.SetActive(false);
                PlayMusic();
                DestroyStage();
                yield return new WaitForSeconds(0.22f);
                yield return new WaitForSeconds(0.19f);
                // The two waits add up to 0.41 s, just over the 0.4 s that level 2 waits before
                // creating its stage. If the player steps back during that wait, the first
                // DestroyStage finds nothing yet, and this one removes the stage that arrived
                // late.
                DestroyStage();
                if (!Ads.RateOnBackCalled && AdCounter >= 4)
                {
                    Ads.RateOnBackCalled = true;
                    Ads.RateOnBack();
                    Ads.FlurryCall("RateOnBack");
                    Print("Rate on back");
                }
                break;
            case 2:
                menuObj?.SetActive(false);
                splashObj?.SetActive(false);
                reklamaBool = false;
                AdCounter += 1;
                music?.Stop();
                ShowBanner();
                Ads.ShowInterstitial();
                yield return new WaitForSeconds(0.4f);
                Instantiate("ToyInst", Transform);
                break;
        }
    }

    private void PlayMusic()
    {
        // Skips a track that is already playing, so moving between splash and menu does not
        // restart it.
        if (music != null && !music.IsPlaying) music.Play();
    }

    /// <summary>
    /// Found by name because MenuWait keeps no reference; the name is the template's plus the
    /// "(Clone)" suffix.
    /// </summary>
    private void DestroyStage() => Destroy(FindObject("ToyInst(Clone)"));

    public IEnumerator UpaliMGames1()
    {
        yield return new WaitForSeconds(1f);
        // The level is read after the wait, so the panel matches the screen showing then; at level
        // 2 neither opens.
        if (MenuInt == 0) MiniGames2?.SetActive(true);
        if (MenuInt == 1) MiniGames1?.SetActive(true);
        MiniGameSceneScript.upaliMGames = 0;
    }

    public void SetujMGnaNulu()
    {
        MiniGameSceneScript.upaliMGames = 0;
        Engine.Settings.SetInt("upaliMGames", 0);
        Engine.Settings.Save();
    }

    /// <summary>
    /// Changes only the number, without a range check; the screen follows when MenuWait next runs.
    /// </summary>
    public void MenuIntPlus() => MenuInt += 1;
    public void MenuIntMinus() => MenuInt -= 1;

    public void ShowBanner() => Ads.ShowBanner("UP");
    public void HideBanner() { }

    public void ShowBannerExitPanel(string str)
    {
        if (OnThePhone) Engine.Host.Call("show_custom_exit", str);
    }

    public void provereZaFlash()
    {
        FlashTurnedOn = Engine.Settings.GetInt("FlashUkljucen", 0);
        if (OnThePhone) hasCameraPremission = Engine.Host.CallBool("HasCameraaPremission");
        // Without permission a stored wish of 1 is overwritten with 0, so the flash stays off
        // until the player asks again.
        if (!hasCameraPremission)
        {
            FlashTurnedOn = 0;
            flashB = false;
            StoreFlashWish(0);
        }
        else if (FlashTurnedOn == 0) flashB = false;
        else if (FlashTurnedOn == 1) flashB = true;
    }

    public void AskForCameraPremission()
    {
        FlashTurnedOn = Engine.Settings.GetInt("FlashUkljucen", 0);
        if (hasCameraPremission)
        {
            // With permission already given, this is a plain toggle of the stored wish: 1 becomes
            // 0, anything else becomes 1.
            var on = FlashTurnedOn != 1;
            flashB = on;
            FlashTurnedOn = on ? 1 : 0;
            StoreFlashWish(FlashTurnedOn);
            return;
        }
        if (!OnThePhone) return;
        try
        {
            Engine.Host.Request("RequestCameraPremission");
        }
        catch (Exception e)
        {
            // The answer would have come by callback; without a request there is no permission to wait for.
            hasCameraPremission = false;
            Log.Warning("RequestCameraPremission failed: " + e.Message);
        }
    }

    public void GivePremissionToCameraFromAS(string itsBool)
    {
        // Parse takes "true" or "false" in any letter case and throws on other text. A refusal
        // leaves the flash wish as it was, while a grant also switches the flash on.
        if (!bool.Parse(itsBool))
        {
            hasCameraPremission = false;
            return;
        }
        hasCameraPremission = true;
        flashB = true;
        FlashTurnedOn = 1;
        StoreFlashWish(1);
    }

    private void StoreFlashWish(int value)
    {
        Engine.Settings.SetInt("FlashUkljucen", value);
        Engine.Settings.Save();
    }
}
