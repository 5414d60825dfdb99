namespace ToyArmory.Host;

/// <summary>
/// The player's language as a two-letter code ("en", "de"...). Read from the locale variables, since the
/// build runs with invariant globalization; Windows and macOS apps started from the desktop set LANG rarely,
/// so English is the fallback there.
/// </summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    public static string Detect() => FromLocale(
        Environment.GetEnvironmentVariable("LC_ALL"),
        Environment.GetEnvironmentVariable("LC_MESSAGES"),
        Environment.GetEnvironmentVariable("LANG"));

    /// <summary>The first set locale of the list, in the order POSIX gives them precedence.</summary>
    public static string FromLocale(params string?[] locales)
    {
        foreach (var locale in locales)
        {
            if (string.IsNullOrWhiteSpace(locale)) continue;
            var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            // "C" and "POSIX" name no language.
            if (code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower)) return code;
        }
        return Fallback;
    }
}
