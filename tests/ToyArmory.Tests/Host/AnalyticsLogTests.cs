/*
 * Checks that the analytics log stays bounded, by sending events through a HostFixture's host and
 * reading back the JSON lines left in its data folder. The tests cover rotation at the size cap,
 * the cutting of long texts, and a cut that would land inside a surrogate pair. The rotation test
 * numbers its events, and the small readers below recover those numbers so that gaps and
 * reordering show.
 */
using System.Text.Json;
using ToyArmory.Game.Host;
using ToyArmory.Host;

namespace ToyArmory.Tests.Host;

/// <summary>The analytics file as a long session or a hostile banner server fills it through the host.</summary>
public sealed class AnalyticsLogTests
{
    /// <summary>
    /// A file that does not exist reads as no lines, so a missing log fails the caller's assertion
    /// instead of throwing here.
    /// </summary>
    private static string[] Lines(HostFixture f, string name)
    {
        var path = Path.Combine(f.DataFolder, name);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    /// <summary>
    /// Undoes the numbering of the rotation test: a text of "17 xxx..." is split at its spaces and
    /// gives 17.
    /// </summary>
    private static int Number(string line) => int.Parse(JsonDocument.Parse(line).RootElement.GetProperty("text").GetString()!.Split(' ')[0]);

    [Fact]
    public void A_file_that_reaches_its_cap_is_rotated_once_keeping_the_newest_events_in_whole_lines()
    {
        using var f = new HostFixture();
        // The padding alone is 1000 bytes, so each line is longer than the 1000 the count divides
        // by, and the events overshoot three caps.
        var padding = new string('x', 1000);
        // Enough events for three files' worth: the file rotates twice.
        var count = (int)(3 * AnalyticsLog.MaxFileBytes / 1000);
        for (var i = 0; i < count; i++) f.Host.Call(HostMethods.AnalyticsSingleEvent, $"{i} {padding}");

        var current = new FileInfo(Path.Combine(f.DataFolder, AnalyticsLog.FileName));
        var rotated = new FileInfo(Path.Combine(f.DataFolder, AnalyticsLog.RotatedFileName));
        Assert.InRange(current.Length, 1, AnalyticsLog.MaxFileBytes);
        // A line here is well under 2000 bytes, so a file rotated only when the next line no
        // longer fits ends within that distance of the cap.
        Assert.InRange(rotated.Length, AnalyticsLog.MaxFileBytes - 2000, AnalyticsLog.MaxFileBytes);
        // The exact list also shows that the second rotation left no third file behind.
        Assert.Equal([AnalyticsLog.FileName, AnalyticsLog.RotatedFileName],
            Directory.GetFiles(f.DataFolder, "analytics*").Select(Path.GetFileName).Order(StringComparer.Ordinal).Reverse());

        // The two files hold the newest events, one after the other without a gap, each line whole.
        var numbers = Lines(f, AnalyticsLog.RotatedFileName).Concat(Lines(f, AnalyticsLog.FileName)).Select(Number).ToList();
        Assert.Equal(count - 1, numbers[^1]);
        // Compares with an unbroken run from the first kept number, so a lost, repeated or
        // reordered event fails.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.True(numbers[0] > count / 3, "the oldest events are gone");
    }

    [Theory]
    [InlineData(15 * 1024 * 1024)] // the text of a tap on a hostile banner
    [InlineData(AnalyticsLog.MaxTextLength + 1)]
    public void A_text_above_its_bound_is_cut_and_its_length_kept(int length)
    {
        using var f = new HostFixture();
        // The prefix is 10 characters long, so the whole text has exactly the given length.
        var text = "PromoMain_" + new string('a', length - 10);
        f.Host.Call(HostMethods.AnalyticsSingleEvent, text);
        f.Host.Call(HostMethods.AnalyticsSingleEvent, "next");

        var lines = Lines(f, AnalyticsLog.FileName);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(text[..AnalyticsLog.MaxTextLength], first.RootElement.GetProperty("text").GetString());
        Assert.Equal(length, first.RootElement.GetProperty("textLength").GetInt32());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("next", second.RootElement.GetProperty("text").GetString());
        Assert.False(second.RootElement.TryGetProperty("textLength", out _));
    }

    [Fact]
    public void A_cut_never_splits_a_surrogate_pair()
    {
        using var f = new HostFixture();
        // The emoji takes two UTF-16 units and starts at the last index the bound allows. A plain
        // cut would keep only its first half, so the expected text is one unit shorter than the
        // bound.
        var text = new string('a', AnalyticsLog.MaxTextLength - 1) + "\U0001F52B" + "tail";
        f.Host.Call(HostMethods.AnalyticsSingleEvent, text);

        using var line = JsonDocument.Parse(Assert.Single(Lines(f, AnalyticsLog.FileName)));
        Assert.Equal(new string('a', AnalyticsLog.MaxTextLength - 1), line.RootElement.GetProperty("text").GetString());
    }
}
