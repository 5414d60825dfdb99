using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The arcade reached through the real start scene: the hub in its panel, a game, and the way back.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class ArcadeFromStartSceneTests
{
    [Fact]
    public void A_game_launched_from_the_splash_panel_goes_home_and_the_panel_reopens()
    {
        using var run = GameRun.Start(scene: 1);
        run.RunSeconds(1.5);
        run.TapObject("MiniGamesButton");
        run.RunSeconds(0.7);
        Assert.True(run.IsShown("MiniGames2"));
        run.TapButton("MiniGameButton2");
        run.RunSeconds(0.6);
        Assert.Equal("StickBridge", run.ActiveScene);
        Assert.True(run.Host.WasCalled("callFlurry", "MiniGameStarted***StickBridge"));

        run.RunSeconds(0.3);
        run.TapButton("PlayButton");
        run.Back();
        run.TapButton("LeaveButton");
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.False(run.IsShown("MiniGames2"));
        run.RunSeconds(1.1);
        Assert.True(run.IsShown("MiniGames2"));
        Assert.True(run.IsShown("MiniGameButton3"));
        Assert.Equal(0, MiniGameSceneScript.upaliMGames);
        Assert.Equal(1f, run.Engine.Time.TimeScale);

        run.RunSeconds(0.6);
        run.TapButton("HubCloseButton");
        Assert.False(run.IsShown("MiniGames2"));
        run.ThrowIfScriptErrors();
    }
}
