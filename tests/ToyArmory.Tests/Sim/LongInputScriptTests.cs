using System.Text;
using ToyArmory.Sim;

namespace ToyArmory.Tests.Sim;

/// <summary>Input scripts of long recorded runs, which a tester replays with sim.</summary>
public sealed class LongInputScriptTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void AScriptOfSeveralMebibytesIsReplayedToItsLastStep()
    {
        // Far above the old bound of 1 MiB, one step a line.
        var script = new StringBuilder();
        var steps = 0;
        while (script.Length < 3 * 1024 * 1024)
        {
            script.Append("0.1 wait # a step of a long recorded run\n");
            steps++;
        }
        script.Append("0.2 tapobj DemoTarget\n");
        var path = _sim.WriteScript(script.ToString());

        var result = _sim.Run("--scene", "demo", "--seconds", "0.5", "--input", path);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("DemoTarget tapped (1)", result.LogTexts);
        Assert.True(steps > 70000);
        Assert.InRange(new FileInfo(path).Length, 3 * 1024 * 1024, RunLimits.MaxScriptBytes);
    }
}
