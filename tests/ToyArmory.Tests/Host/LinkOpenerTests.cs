/*
 * Checks which links the desktop link opener hands to the browser, which it turns into a notice
 * and which it refuses with a warning in the log. The opener gets a launcher that only records, so
 * no test starts a process. xUnit makes a new instance for each case, so the recorded lists start
 * empty and a single entry means a single reaction to one call of Open.
 */
using System.Diagnostics;
using ToyArmory.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Host;

public sealed class LinkOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];
        public void Start(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    private readonly RecordingLauncher _launcher = new();
    private readonly List<string> _notices = [];
    private readonly List<LogEntry> _log = [];
    private readonly DesktopLinkOpener _opener;

    public LinkOpenerTests()
    {
        var log = new Log();
        log.Written += _log.Add;
        _opener = new DesktopLinkOpener(_launcher, _notices.Add, log);
    }

    [Theory]
    [InlineData("https://example.org/toys?a=1&b=2")]
    [InlineData("http://127.0.0.1:8080/banner")]
    [InlineData("HTTPS://EXAMPLE.ORG/")]
    public void Web_links_go_to_the_browser_as_one_argument(string url)
    {
        _opener.Open(url);
        var started = Assert.Single(_launcher.Started);
        Assert.False(OperatingSystem.IsLinux() && started.UseShellExecute, "no shell may see the address");
        // On Windows the address is read from the file name to start; elsewhere it has to be the
        // only argument.
        var argument = OperatingSystem.IsWindows() ? started.FileName : Assert.Single(started.ArgumentList);
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
        Assert.Empty(_notices);
    }

    [Fact]
    public void A_store_link_shows_a_notice_naming_the_app_and_starts_nothing()
    {
        _opener.Open("market://details?id=com.example.toys&referrer=banner");
        Assert.Empty(_launcher.Started);
        Assert.Contains("com.example.toys", Assert.Single(_notices));
        // Only the id may reach the notice; the rest of the query is dropped.
        Assert.DoesNotContain("referrer", _notices[0]);
    }

    /// <summary>
    /// The market scheme alone is not enough: a search link, which has no details id, is refused
    /// like a script or a file path.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://search?q=toys")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("ftp://example.org/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("not a link; rm -rf ~")]
    [InlineData("")]
    public void Every_other_link_is_refused_with_a_log_line(string url)
    {
        _opener.Open(url);
        Assert.Empty(_launcher.Started);
        Assert.Empty(_notices);
        Assert.Contains(_log, e => e.Level == LogLevel.Warning && e.Text.StartsWith("link refused"));
    }

    [Theory]
    // The tester's link: a store page with a 15 MiB id, which no shell argument list takes.
    [InlineData("market://details?id=", 15 * 1024 * 1024)]
    [InlineData("https://example.org/?id=", 15 * 1024 * 1024)]
    [InlineData("https://example.org/?id=", DesktopLinkOpener.MaxLinkLength + 1)]
    [InlineData("javascript:", DesktopLinkOpener.MaxLinkLength + 1)]
    public void An_over_long_link_is_refused_with_one_short_log_line(string start, int length)
    {
        // The length counts the start as well, so MaxLinkLength + 1 is a link just one character
        // over the limit.
        var url = start + new string('a', length - start.Length);
        _opener.Open(url);
        Assert.Empty(_launcher.Started);
        Assert.Empty(_notices);
        var line = Assert.Single(_log);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"link refused (longer than {DesktopLinkOpener.MaxLinkLength} characters", line.Text);
        // The line still shows how the link began, yet stays within 300 characters even for a link
        // of 15 MiB.
        Assert.Contains(start, line.Text);
        Assert.InRange(line.Text.Length, 1, 300);
    }

    [Fact]
    public void A_link_that_escaping_makes_over_long_is_refused_too()
    {
        // A quote is escaped as %22, three characters for one, so a link of about half the limit
        // grows to about one and a half times it. The limit therefore has to hold for the escaped
        // address, not only for the text given.
        _opener.Open("https://example.org/?q=" + new string('"', DesktopLinkOpener.MaxLinkLength / 2));
        Assert.Empty(_launcher.Started);
        Assert.StartsWith("link refused (longer than", Assert.Single(_log).Text);
    }

    [Theory]
    [InlineData("market://details?id=")]
    [InlineData("https://example.org/?id=")]
    public void A_link_of_the_longest_length_still_opens(string start)
    {
        _opener.Open(start + new string('a', DesktopLinkOpener.MaxLinkLength - start.Length));
        // The store link ends in a notice and the web link in a launch, so the two counts add up
        // to one in either case.
        Assert.Equal(1, _launcher.Started.Count + _notices.Count);
        Assert.DoesNotContain(_log, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_missing_browser_is_said_rather_than_crashing()
    {
        var log = new Log();
        var opener = new DesktopLinkOpener(new FailingLauncher(), _notices.Add, log);
        opener.Open("https://example.org/");
        Assert.Single(_notices);
    }

    /// <summary>
    /// Throws what Process.Start throws when the program is not found, which the opener has to
    /// catch and turn into a notice.
    /// </summary>
    private sealed class FailingLauncher : IProcessLauncher
    {
        public void Start(ProcessStartInfo startInfo) => throw new System.ComponentModel.Win32Exception(2, "No such file");
    }
}
