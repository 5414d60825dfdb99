using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The mini-game hub of the start scene's mini-games panels.</summary>
public sealed partial class MiniGameSceneScript : Script
{
    public const int HiddenEntryTaps = 20;
    public const int HiddenScene = 18;
    public const string StoreAddress = "market://details?id=";

    /// <summary>Copy of the stored "upaliMGames": reopen the mini-games panel when the start scene activates.</summary>
    public static int upaliMGames;
    public static int miniGamesLoads;
    public static bool prviUlazUIgru;

    public bool appAlreadyStarted;
    public Animator[] buttons = [];
    public int _sceneId;
    public string miniGameName = "";
    public int tapCount;

    /// <summary>The short notice a tile of a game not built yet shows, and the label naming the game on it.</summary>
    public GameObject? comingSoonNotice;
    public Label? comingSoonText;

    /// <summary>Seconds the coming-soon notice stays up.</summary>
    public const float ComingSoonSeconds = 2f;

    /// <summary>The name a launch event carries for a build number (2 to 11); null for the others.</summary>
    public static string? NameOf(int sceneId) => sceneId is >= 2 and <= 11 ? MiniGameCatalogue.HubName(sceneId) : null;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (!appAlreadyStarted) miniGamesLoads = -1;
        appAlreadyStarted = true;
        tapCount = 0;
    }

    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(0.5f);
        SetButtons(true);
    }

    // The start scene's main controller answers the back key for the panel.
    protected override void Update() => _ = Input.BackPressed;

    public void LoadScene(int sceneID)
    {
        // A game whose scene is not built yet only says so: no advert, no event, the hub stays as it is.
        if (!Scenes.IsRegistered(sceneID))
        {
            ShowComingSoon(sceneID);
            return;
        }
        _sceneId = sceneID;
        if (NameOf(sceneID) is { } name) miniGameName = name;
        if (sceneID == 9)
        {
            prviUlazUIgru = true;
            Engine.Settings.SetInt("prviUlazStanje", 1);
            Engine.Settings.Save();
        }
        SetButtons(false);
        miniGamesLoads++;
        AdManager.ShowInterstitial();
        Invoke(nameof(LoadScene), 0.5f);
        AdManager.FlurryStackedEvent("MiniGameStarted", miniGameName);
    }

    public void LoadScene()
    {
        Print("Prolazi li 1");
        if (!Scenes.IsRegistered(_sceneId))
        {
            // The load would fail: keep the start scene's shape and give the hub back to the player.
            Log.Error($"scene {_sceneId} is not built; the hub stays open");
            SetButtons(true);
            return;
        }
        // The games are portrait; the screen turns as one opens, not while the landscape start scene shows the panel.
        if (!Engine.EditorMode) Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        Scenes.LoadScene(_sceneId);
    }

    public void LoadCubeJump()
    {
        tapCount++;
        if (tapCount == HiddenEntryTaps) Scenes.LoadScene(HiddenScene);
    }

    public void LoadMainScene() { }

    private void ShowComingSoon(int sceneID)
    {
        if (comingSoonNotice == null) return;
        var title = MiniGameCatalogue.Find(sceneID)?.Game.Title ?? "This game";
        if (comingSoonText != null) comingSoonText.Text = title.ToUpperInvariant();
        comingSoonNotice.SetActive(true);
        CancelInvoke(nameof(HideComingSoon));
        Invoke(nameof(HideComingSoon), ComingSoonSeconds);
    }

    public void HideComingSoon() => comingSoonNotice?.SetActive(false);

    public void OtherApp1()
    {
        var package = OtherApps.PackageName(Engine, 1);
        AdManager.FlurryStackedEvent("ClickOnApp", package);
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
        foreach (var b in buttons)
            if (b.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
