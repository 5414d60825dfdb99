using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The hidden screen behind the hub's secret entry: a star to tap for luck, and a way home.</summary>
public sealed class SecretScreen : Script
{
    public Label? TapCountLabel;
    public AudioSource? EffectsSource;
    public AudioClip? StarSound;
    public int TapCount;

    protected override void Awake() => Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);

    protected override void Update()
    {
        if (Input.BackPressed) GoHome();
    }

    public void TapStar()
    {
        TapCount++;
        if (TapCountLabel != null) TapCountLabel.Text = TapCount.ToString();
        EffectsSource?.PlayOneShot(StarSound);
    }

    /// <summary>Home to the start scene with the mini-games panel reopened, as every arcade screen does.</summary>
    public void GoHome()
    {
        ArcadeState.ReopenMiniGames = 1;
        Engine.Settings.Set(SharedSettings.ReopenMiniGames, 1);
        Engine.Settings.Save();
        Scenes.LoadScene(MiniGameMain.StartSceneBuildIndex);
    }
}
