namespace ToyArmory.Game.Host;

/// <summary>
/// The analytics events' texts, as the host's reports know them: sent through <see cref="Ads.FlurryCall"/>,
/// <see cref="AdManager.FlurryStackedEvent"/> and <see cref="AdManager.FlurrySingle"/>.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>The rating asked for on the way back from a weapon.</summary>
    public const string RateOnBack = "RateOnBack";
    /// <summary>A mini-game showed its interstitial (stacked with the game's name).</summary>
    public const string MiniGameAdvert = "MiniGameADS";
    /// <summary>The hub started a mini-game (stacked with the game's name).</summary>
    public const string MiniGameStarted = "MiniGameStarted";
    /// <summary>The hub opened another app's store page (stacked with its package).</summary>
    public const string ClickOnApp = "ClickOnApp";

    /// <summary>Joins a stacked event's name and text: "MiniGameADS***Pong".</summary>
    public const string StackSeparator = "***";

    public static string Stacked(string eventName, string eventText) => eventName + StackSeparator + eventText;

    /// <summary>A reward video watched to the end, with its tag: "Video: coins".</summary>
    public static string VideoWatched(string videoTag) => "Video: " + videoTag;
}
