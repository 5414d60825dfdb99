namespace ToyArmory.Game.Host;

/// <summary>The facades' log lines, which the tests read.</summary>
public static class HostLogTexts
{
    /// <summary>The second line of a watched reward video.</summary>
    public const string RewardVideoWatched = "IZ_AS_OdgledanVideo";

    /// <summary>The first line of a watched reward video, with its tag.</summary>
    public static string RewardVideoTag(string videoTag) => "gore afterRewardVideo  je  :  " + videoTag;
}
