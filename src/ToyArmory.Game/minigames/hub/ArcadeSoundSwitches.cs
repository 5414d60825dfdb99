using ToyArmory.Game.Shared;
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
        Bind(MusicSwitch, SharedSettings.MusicMuted);
        Bind(EffectsSwitch, SharedSettings.EffectsMuted);
    }

    private void Bind(Toggle? toggle, IntSetting setting)
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(Engine.Settings.Get(setting) == 0);
        toggle.AddListener(on =>
        {
            Engine.Settings.Set(setting, on ? 0 : 1);
            Engine.Settings.Save();
        });
    }
}
