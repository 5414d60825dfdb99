using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

/// <summary>
/// When results are published: a headless run that waits for the network sees each result in the frame after
/// its request however slow the server, and results ready together are published in the order asked.
/// </summary>
public sealed class WebRequestTimingTests : IDisposable
{
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(400);

    private readonly TestHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AWaitingRunPublishesASlowAnswerInTheNextFrame()
    {
        _server.ServeAfter(Slow, "/list.txt", "a|b");
        using var run = HeadlessRun.Start(new HeadlessRunOptions { WaitForWebRequests = true });
        run.Frames(3);
        var request = run.Engine.Web.GetText(_server.BaseUrl + "/list.txt");
        long? completedIn = null;
        request.Completed += _ => completedIn = run.Engine.Time.FrameCount;

        run.Frame();

        Assert.Equal(4, completedIn);
        Assert.Equal("a|b", request.Text);
        Assert.Equal(0, run.Engine.Web.PendingCount);
    }

    [Fact]
    public void ARunThatDoesNotWaitStepsOnWithoutTheAnswer()
    {
        _server.ServeAfter(Slow, "/list.txt", "a|b");
        using var run = HeadlessRun.Start();
        var request = run.Engine.Web.GetText(_server.BaseUrl + "/list.txt");

        run.Frames(5);

        // Five frames take far less than the server's delay: the fault a waiting run exists to avoid.
        Assert.False(request.IsDone);
    }

    [Fact]
    public void ResultsReadyTogetherArePublishedInTheOrderTheyWereAsked()
    {
        _server.ServeAfter(Slow, "/slow.txt", "slow");
        _server.Serve("/fast.txt", "fast");
        var web = new WebRequests(new LogRecorder().Log);
        var order = new List<string>();
        var slow = web.GetText(_server.BaseUrl + "/slow.txt");
        var fast = web.GetText(_server.BaseUrl + "/fast.txt");
        var broken = web.GetText("nowhere:at all");
        foreach (var request in new[] { slow, fast, broken }) request.Completed += r => order.Add(r.Url);

        Assert.True(web.WaitForResults(TimeSpan.FromSeconds(10)));
        web.Pump();

        Assert.Equal([slow.Url, fast.Url, broken.Url], order);
    }
}
