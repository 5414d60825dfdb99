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
            """, "PlayVsComputerButton");
        AssertNoErrors(result);

        var story = Story(result);
        string[] launch =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***Football",
            "sound Music music_football", "scene 6",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Football", "prefs numberOfReplays 1",
        ];
        Assert.Equal(launch, story.Take(launch.Length));
        var home = WayHome("Football");
        Assert.Equal(home, story.TakeLast(home.Length));

        // The match itself: every goal a cheer or a groan and a vibration; the end a result clip, then the menu-in clip.
        var match = story.Skip(launch.Length).SkipLast(home.Length).Where(s => s != "sound football_kick").ToList();
        var goals = match.Count(s => s is "sound football_goal" or "sound football_goal_against");
        Assert.InRange(goals, 3, 5);
        Assert.Equal(goals, match.Count(s => s == "host Vibrate "));
        Assert.DoesNotContain("host callFlurry_single MiniGameStarted: Football", story);

        var dumps = Dumps(result, 2);
        var shown = Objects(dumps[0]).Select(o => o.GetProperty("name").GetString()).ToHashSet();
        Assert.Contains("gameOverMenu", shown);
        Assert.Contains("ComputerResult", shown);
        Assert.Contains("gamePanel", shown);
        var labels = Labels(dumps[0]);
        var won = labels["winLoseText"] == "You Win";
        Assert.Equal(won ? "25" : "0", labels["gameOverCoindDispay"]);
        Assert.Equal(won ? "1" : "0", labels["gameOverDiamondDispay"]);
        Assert.Matches(won ? "^[0-2] : 3$" : "^3 : [0-2]$", labels["score"]);
        // The last goal: the result clip, the goal's own clip and vibration, then the menu-in clip.
        string[] end = won
            ? ["sound football_won", "sound football_goal", "host Vibrate ", "sound menu_in"]
            : ["sound game_over", "sound football_goal_against", "host Vibrate ", "sound menu_in"];
        Assert.Equal(end, match.TakeLast(4));
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton6"));
    }
}
