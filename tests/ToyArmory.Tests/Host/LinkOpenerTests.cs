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
        Assert.DoesNotContain("referrer", _notices[0]);
    }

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

    [Fact]
    public void A_missing_browser_is_said_rather_than_crashing()
    {
        var log = new Log();
        var opener = new DesktopLinkOpener(new FailingLauncher(), _notices.Add, log);
        opener.Open("https://example.org/");
        Assert.Single(_notices);
    }

    private sealed class FailingLauncher : IProcessLauncher
    {
        public void Start(ProcessStartInfo startInfo) => throw new System.ComponentModel.Win32Exception(2, "No such file");
    }
}
