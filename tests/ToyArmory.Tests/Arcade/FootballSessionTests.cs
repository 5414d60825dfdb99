using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Game.MiniGames.Frame;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Football through `toyarmory sim`: from the start scene into the hub, a game against the computer in which the
/// player never touches the paddle, to the result screen and home again, read back from the recorded events.
/// </summary>
public sealed class FootballSessionTests
{
    [Fact]
    public void AnIdlePlayerStillReachesTheResultAndGoesHome()
    {
        var result = Play(6, """
            60 dump
            60.5 click HomeButton
            62 dump
            """, FootballNames.Widgets.PlayVsComputerButton);
        AssertNoErrors(result);

        var story = Story(result);
        string[] launch =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***Football",
            $"sound Music {FootballNames.Sounds.Music}", "scene 6",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Football", "prefs numberOfReplays 1",
        ];
        Assert.Equal(launch, story.Take(launch.Length));
        var home = WayHome("Football");
        Assert.Equal(home, story.TakeLast(home.Length));

        // The match itself: every goal a cheer or a groan and a vibration; the end a result clip, then the menu-in clip.
        var match = story.Skip(launch.Length).SkipLast(home.Length).Where(s => s != $"sound {FootballNames.Sounds.Kick}").ToList();
        var goals = match.Count(s => s == $"sound {FootballNames.Sounds.Goal}" || s == $"sound {FootballNames.Sounds.GoalAgainst}");
        Assert.InRange(goals, 3, 5);
        Assert.Equal(goals, match.Count(s => s == "host Vibrate "));
        Assert.DoesNotContain("host callFlurry_single MiniGameStarted: Football", story);

        var dumps = Dumps(result, 2);
        var shown = Objects(dumps[0]).Select(o => o.GetProperty("name").GetString()).ToHashSet();
        Assert.Contains(FrameNames.Menus.GameOver, shown);
        Assert.Contains(FootballNames.Widgets.ComputerResult, shown);
        Assert.Contains(FootballNames.Widgets.GamePanel, shown);
        var labels = Labels(dumps[0]);
        var won = labels[FootballNames.Widgets.WinLoseText] == "You Win";
        Assert.Equal(won ? "25" : "0", labels[FrameNames.Labels.GameOverScore]);
        Assert.Equal(won ? "1" : "0", labels[FrameNames.Labels.GameOverDiamonds]);
        Assert.Matches(won ? "^[0-2] : 3$" : "^3 : [0-2]$", labels[FootballNames.Widgets.Score]);
        // The last goal: the result clip, the goal's own clip and vibration, then the menu-in clip.
        string[] end = won
            ? [$"sound {FootballNames.Sounds.Won}", $"sound {FootballNames.Sounds.Goal}", "host Vibrate ", "sound menu_in"]
            : ["sound game_over", $"sound {FootballNames.Sounds.GoalAgainst}", "host Vibrate ", "sound menu_in"];
        Assert.Equal(end, match.TakeLast(4));
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton6"));
    }
}
