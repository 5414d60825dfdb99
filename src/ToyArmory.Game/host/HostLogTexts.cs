namespace ToyArmory.Game.Host;

/// <summary>The facades' log lines, which the tests read.</summary>
public static class HostLogTexts
{
    /// <summary>The second line of a watched reward video.</summary>
    public const string RewardVideoWatched = "IZ_AS_OdgledanVideo";

    /// <summary>The first line of a watched reward video, with its tag.</summary>
    public static string RewardVideoTag(string videoTag) => "gore afterRewardVideo  je  :  " + videoTag;

    /// <summary>How much of an ignored answer its log line shows.</summary>
    public const int ShownAnswerLength = 100;

    /// <summary>
    /// A host answer the game cannot read, logged and ignored: the answer quoted, its control characters
    /// written as escapes and cut at <see cref="ShownAnswerLength"/> characters, so the line stays one short line.
    /// </summary>
    public static string AnswerIgnored(string callback, string? answer) =>
        "host answer " + callback + " ignored: " + (answer == null ? "no argument" : Quote(answer));

    private static string Quote(string answer)
    {
        var text = new System.Text.StringBuilder("\"");
        foreach (var c in answer.Length > ShownAnswerLength ? answer[..ShownAnswerLength] : answer)
        {
            if (c == '"' || c == '\\') text.Append('\\').Append(c);
            else if (char.IsControl(c)) text.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else text.Append(c);
        }
        text.Append('"');
        if (answer.Length > ShownAnswerLength) text.Append(System.Globalization.CultureInfo.InvariantCulture, $"... ({answer.Length} characters)");
        return text.ToString();
    }
}
