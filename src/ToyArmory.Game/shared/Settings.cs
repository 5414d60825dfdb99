using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Shared;

/// <summary>A whole-number key of the settings store and the value an absent key reads as.</summary>
public sealed record IntSetting(string Key, int Default);

/// <summary>A text key of the settings store and the value an absent key reads as.</summary>
public sealed record TextSetting(string Key, string Default);

/// <summary>Reading and writing the store through its typed keys.</summary>
public static class SettingsStoreExtensions
{
    public static int Get(this SettingsStore store, IntSetting setting) => store.GetInt(setting.Key, setting.Default);

    /// <summary>With the default a caller's own rule gives (a game's start counter reads as -1 in some games).</summary>
    public static int Get(this SettingsStore store, IntSetting setting, int absent) => store.GetInt(setting.Key, absent);

    public static string Get(this SettingsStore store, TextSetting setting) => store.GetString(setting.Key, setting.Default);

    public static void Set(this SettingsStore store, IntSetting setting, int value) => store.SetInt(setting.Key, value);

    public static void Set(this SettingsStore store, TextSetting setting, string value) => store.SetString(setting.Key, value);
}

/// <summary>The keys that several subsystems share, under the names stored files carry.</summary>
public static class SharedSettings
{
    /// <summary>The flash switch as the player left it (1 on; 0, or absent, off).</summary>
    public static readonly IntSetting FlashSwitchedOn = new("FlashUkljucen", 0);
    /// <summary>1 while the start scene is to reopen the mini-games panel (a game went home).</summary>
    public static readonly IntSetting ReopenMiniGames = new("upaliMGames", 0);
    /// <summary>A game's start counter, which spaces its interstitials.</summary>
    public static readonly IntSetting StartCounter = new("numberOfReplays", 0);
    /// <summary>Non-zero silences the arcade's music (the key's name says the opposite, as stored files have it).</summary>
    public static readonly IntSetting MusicMuted = new("musicOn", 0);
    /// <summary>Non-zero silences the arcade's effects.</summary>
    public static readonly IntSetting EffectsMuted = new("effectsOn", 0);
    /// <summary>1 until ball shoot has been entered once after its launch from the hub.</summary>
    public static readonly IntSetting BallShootFirstEntry = new("prviUlazStanje", 0);
    /// <summary>The language the host reported.</summary>
    public static readonly TextSetting Language = new(HostSettings.Language, "");
    /// <summary>Non-zero once the player chose a language, which the host's report then leaves alone.</summary>
    public static readonly IntSetting LanguageChosen = new(HostSettings.LanguageChosen, 0);
}
