/*
 * Walks one run from the loader scene through the start scene, menu and weapon stage and back,
 * then throws on script errors and prints the host calls and log.
 */
namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class SmokeTests
{
    [Fact]
    public void LoaderToStageAndBack()
    {
        using var run = GameRun.Start(scene: 0);
        run.RunSeconds(3);
        run.TapObject("ContinueBtn");
        run.RunUntil(() => run.ActiveScene == "startScene", 3);
        run.RunSeconds(1.5);
        run.ToMenu();
        run.ToStage(3);
        run.StageBack();
        run.ThrowIfScriptErrors();
        foreach (var c in run.Host.Calls) Console.WriteLine(c);
        foreach (var l in run.LogTexts) Console.WriteLine(l);
    }
}
