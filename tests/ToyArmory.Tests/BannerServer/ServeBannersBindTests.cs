using System.Net;
using System.Net.Sockets;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

/// <summary>Addresses the banner server cannot listen on: one clear line and exit 1, as any other refusal.</summary>
public sealed class ServeBannersBindTests : IDisposable
{
    // An address of a private network that no interface of the test machine holds.
    private const string ForeignAddress = "10.255.255.1";

    private readonly TcpListener _taken = new(IPAddress.Loopback, 0);

    public ServeBannersBindTests() => _taken.Start();

    public void Dispose() => _taken.Stop();

    private int TakenPort => ((IPEndPoint)_taken.LocalEndpoint).Port;

    [Theory]
    [InlineData(ForeignAddress, false, "serve-banners: cannot listen on 10.255.255.1:")]
    [InlineData(ForeignAddress, true, "serve-banners: cannot listen on 10.255.255.1:")]
    [InlineData("127.0.0.1", true, "serve-banners: ")] // a port another program holds
    public void AnAddressThatCannotBeBoundEndsWithOneLineAndExitOne(string host, bool takenPort, string message)
    {
        var port = takenPort ? TakenPort.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        var result = ToyArmoryProcess.Run(["serve-banners", "--host", host, "--port", port], TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}; stderr: {result.Errors}");
        Assert.Equal("", result.Output);
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(message, line);
        Assert.DoesNotContain("Exception", line);
    }

    [Fact]
    public async Task StartingOnAForeignAddressIsAnIOExceptionAsABusyPortIs()
    {
        // What `play` catches to run on without its demo banners.
        var e = await Assert.ThrowsAnyAsync<IOException>(() => BannerServerHost.StartDemoAsync(ForeignAddress));
        Assert.StartsWith($"cannot listen on {ForeignAddress}:", e.Message);
    }
}
