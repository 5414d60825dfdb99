using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>
/// The hub's music and effects switches. They write the keys every mini-game reads at load
/// ("musicOn", "effectsOn": 1 silences), so the player can quiet the arcade.
/// </summary>
public sealed class ArcadeSoundSwitches : Script
{
    public Toggle? MusicSwitch;
    public Toggle? EffectsSwitch;

    protected override void Awake()
    {
        Bind(MusicSwitch, "musicOn");
        Bind(EffectsSwitch, "effectsOn");
    }

    private void Bind(Toggle? toggle, string key)
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(Engine.Settings.GetInt(key, 0) == 0);
        toggle.AddListener(on =>
        {
            Engine.Settings.SetInt(key, on ? 0 : 1);
            Engine.Settings.Save();
        });
    }
}
