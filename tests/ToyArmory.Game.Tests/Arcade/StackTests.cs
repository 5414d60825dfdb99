using System.Numerics;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

[Collection("ClassWideState")]
public sealed class StackTests
{
    [Fact]
    public void Debug()
    {
        using var run = GameRun.Start(scene: 3);
        run.RunSeconds(0.3);
        run.TapButton("PlayButton");
        run.RunSeconds(1);
        run.ThrowIfScriptErrors();
        Assert.NotNull(run.Find("Cube(Clone)"));
    }
}
