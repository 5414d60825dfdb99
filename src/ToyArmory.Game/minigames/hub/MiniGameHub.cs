using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The mini-game hub of the start scene's mini-games panels.</summary>
public sealed partial class MiniGameHub : Script
{
    public const int HiddenEntryTaps = 20;
    public const int HiddenScene = SecretScene.BuildIndex;
    public const string StoreAddress = "market://details?id=";

    public bool AppAlreadyStarted;
    public Animator[] Buttons = [];
    public int SceneId;
    public string MiniGameName = "";
    public int TapCount;

    /// <summary>The short notice a tile of a game not built yet shows, and the label naming the game on it.</summary>
    public GameObject? ComingSoonNotice;
    public Label? ComingSoonText;

    /// <summary>Seconds the coming-soon notice stays up.</summary>
    public const float ComingSoonSeconds = 2f;

    /// <summary>The name a launch event carries for a build number (2 to 11); null for the others.</summary>
    public static string? NameOf(int sceneId) => sceneId is >= 2 and <= 11 ? MiniGameCatalogue.HubName(sceneId) : null;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (!AppAlreadyStarted) ArcadeState.MiniGameLaunches = -1;
        AppAlreadyStarted = true;
        TapCount = 0;
    }

    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(0.5f);
        SetButtons(true);
    }

    // The start scene's main controller answers the back key for the panel.
    protected override void Update() => _ = Input.BackPressed;

    public void LoadScene(int sceneId)
    {
        // A game whose scene is not built yet only says so: no advert, no event, the hub stays as it is.
        if (!Scenes.IsRegistered(sceneId))
        {
            ShowComingSoon(sceneId);
            return;
        }
        SceneId = sceneId;
        if (NameOf(sceneId) is { } name) MiniGameName = name;
        MiniGameCatalogue.Find(sceneId)?.Game.OnLaunch?.Invoke(Engine);
        SetButtons(false);
        ArcadeState.MiniGameLaunches++;
        AdManager.ShowInterstitial();
        Invoke(nameof(LoadScene), 0.5f);
        AdManager.FlurryStackedEvent(FrameNames.Analytics.MiniGameStarted, MiniGameName);
    }

    public void LoadScene()
    {
        Print(HubNames.Logs.LaunchLoad);
        if (!Scenes.IsRegistered(SceneId))
        {
            // The load would fail: keep the start scene's shape and give the hub back to the player.
            Log.Error($"scene {SceneId} is not built; the hub stays open");
            SetButtons(true);
            return;
        }
        // The games are portrait; the screen turns as one opens, not while the landscape start scene shows the panel.
        if (!Engine.EditorMode) Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        Scenes.LoadScene(SceneId);
    }

    public void TapHiddenEntry()
    {
        TapCount++;
        if (TapCount == HiddenEntryTaps) Scenes.LoadScene(HiddenScene);
    }

    public void LoadMainScene() { }

    private void ShowComingSoon(int sceneId)
    {
        if (ComingSoonNotice == null) return;
        var title = MiniGameCatalogue.Find(sceneId)?.Game.Title ?? HubNames.Texts.UnknownGame;
        if (ComingSoonText != null) ComingSoonText.Text = title.ToUpperInvariant();
        ComingSoonNotice.SetActive(true);
        CancelInvoke(nameof(HideComingSoon));
        Invoke(nameof(HideComingSoon), ComingSoonSeconds);
    }

    public void HideComingSoon() => ComingSoonNotice?.SetActive(false);

    public void OtherApp1()
    {
        var package = OtherApps.PackageName(Engine, 1);
        AdManager.FlurryStackedEvent(HubNames.Analytics.ClickOnApp, package);
        Engine.OpenLink(StoreAddress + package);
    }

    public void OtherApp2() => OpenApp(2);
    public void OtherApp3() => OpenApp(3);
    public void OtherApp4() => OpenApp(4);
    public void OtherApp5() => OpenApp(5);
    public void OtherApp6() => OpenApp(6);
    public void OtherApp7() => OpenApp(7);
    public void OtherApp8() => OpenApp(8);
    public void OtherApp9() => OpenApp(9);
    public void OtherApp10() => OpenApp(10);
    public void OtherApp11() => OpenApp(11);

    private void OpenApp(int n) => Engine.OpenLink(StoreAddress + OtherApps.PackageName(Engine, n));

    private void SetButtons(bool interactable)
    {
        foreach (var b in Buttons)
            if (b.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
