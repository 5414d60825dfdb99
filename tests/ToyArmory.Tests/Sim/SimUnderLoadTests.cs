using ToyArmory.BannerServer;
using ToyArmory.Tests.Banners;
using ToyArmory.Tests.BannerServer;

namespace ToyArmory.Tests.Sim;

/// <summary>
/// sim's event stream depends on the command and the seed only: the same on a machine whose cores are all busy
/// as on an idle one, with a real banner server in the loop. The heavy row (20 runs, 14 busy cores) runs only
/// when TOYARMORY_LOAD_TESTS=1 (see docs/sim.md).
/// </summary>
public sealed class SimUnderLoadTests : IDisposable
{
    private const string Session = """
        3 click ContinueBtn
        4 tapobj MiniGamesButton
        5.5 click MiniGameButton2
        9 click PlayButton
        10 tap 960 540
        11 dump
        """;

    private readonly SimProcess _sim = new();
    private readonly TempFolder _served = new();

    public SimUnderLoadTests() => DemoBannerSet.ExportTo(_served.Path);

    public void Dispose()
    {
        _served.Dispose();
        _sim.Dispose();
    }

    [SkippableTheory]
    [InlineData(3, 4, false)]
    [InlineData(20, 14, true)]
    public void TheSameCommandGivesOneOutputHoweverBusyTheMachine(int runs, int busyCores, bool heavy)
    {
        Skip.If(heavy && Environment.GetEnvironmentVariable("TOYARMORY_LOAD_TESTS") != "1", "heavy: set TOYARMORY_LOAD_TESTS=1 to run it");
        using var python = PythonFolderServer.TryStart(_served.Path);
        Skip.If(python == null, "python3 is not installed");
        var script = _sim.WriteScript(Session);
        var data = Path.Combine(_sim.Folder, "data");
        string[] command = ["--scene", "0", "--input", script, "--data", data, "--seed", "4242", "--banner-url", python.BaseUrl.ToString()];

        string RunOnce()
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            var result = _sim.Run(command);
            Assert.True(result.ExitCode == 0, result.Error);
            return result.Output;
        }

        var idle = RunOnce();
        var outputs = new HashSet<string>();
        using (new BusyCores(busyCores))
        {
            for (var i = 0; i < runs; i++) outputs.Add(RunOnce());
        }

        Assert.Equal([idle], outputs);
        // The session reached the game, and the banners' requests were answered within it.
        Assert.Contains("\"event\":\"dump\"", idle);
        Assert.Contains(python.RequestedPaths, p => p.EndsWith(".png", StringComparison.Ordinal));
    }

    /// <summary>Threads that keep cores busy until disposed.</summary>
    private sealed class BusyCores : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly List<Thread> _threads = [];

        public BusyCores(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var thread = new Thread(() => Spin(_stop.Token)) { IsBackground = true };
                thread.Start();
                _threads.Add(thread);
            }
        }

        private static void Spin(CancellationToken stop)
        {
            var x = 1.0;
            while (!stop.IsCancellationRequested)
                for (var i = 0; i < 100_000; i++) x = x * 1.0000001 + 1e-9;
            GC.KeepAlive(x);
        }

        public void Dispose()
        {
            _stop.Cancel();
            foreach (var thread in _threads) thread.Join();
            _stop.Dispose();
        }
    }
}
