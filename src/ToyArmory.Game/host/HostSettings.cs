namespace ToyArmory.Game.Host;

/// <summary>
/// The settings keys the host's callbacks write, under the names stored files carry. The facades sit below the
/// typed keys of the shared layer, so they read these by name; <c>SharedSettings</c> types them for everyone else.
/// </summary>
public static class HostSettings
{
    /// <summary>The language the host reported (text; absent reads as empty).</summary>
    public const string Language = "Language";
    /// <summary>Non-zero once the player chose a language, which the host's report then leaves alone.</summary>
    public const string LanguageChosen = "IsSelectLang";
}
