/*
 * Pins the text behind the constants of FootballNames by comparing them with literals written out
 * by hand. A change to a listed constant's value fails its row here, while renaming the C# member
 * together with its uses does not. Names that are constants go through one theory; the net names,
 * which a method builds from a goal's name, have a test of their own.
 */
using ToyArmory.Game.MiniGames.Football;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Football's names as players' recordings, the sound bank and the art cache know them, to the letter.</summary>
public sealed class FootballNamesTests
{
    /// <summary>
    /// A row gives the constant first and the expected text second, and the method hands them to
    /// Assert.Equal the other way round, since xUnit takes the expected value first. The comparison
    /// respects case, so startPanel and StartPanel would differ. A new name is covered only once it
    /// has a row here.
    /// </summary>
    [Theory]
    [InlineData(FootballNames.Objects.Stands, "Stands")]
    [InlineData(FootballNames.Objects.Pitch, "Pitch")]
    [InlineData(FootballNames.Objects.LeftGoal, "LeftGoal")]
    [InlineData(FootballNames.Objects.RightGoal, "RightGoal")]
    [InlineData(FootballNames.Objects.PlayerOne, "Player1")]
    [InlineData(FootballNames.Objects.PlayerTwo, "Player2")]
    [InlineData(FootballNames.Objects.Ball, "Ball")]
    [InlineData(FootballNames.Objects.CanvasRect, "canvasRect")]
    [InlineData(FootballNames.Objects.Boards, "Boards")]
    [InlineData(FootballNames.Objects.TopBoard, "TopBoard")]
    [InlineData(FootballNames.Objects.BottomBoard, "BottomBoard")]
    [InlineData(FootballNames.Objects.LeftUpperBoard, "LeftUpperBoard")]
    [InlineData(FootballNames.Objects.RightUpperBoard, "RightUpperBoard")]
    [InlineData(FootballNames.Objects.LeftLowerBoard, "LeftLowerBoard")]
    [InlineData(FootballNames.Objects.RightLowerBoard, "RightLowerBoard")]
    [InlineData(FootballNames.Objects.LeftNetBack, "LeftNetBack")]
    [InlineData(FootballNames.Objects.RightNetBack, "RightNetBack")]
    [InlineData(FootballNames.Widgets.StartPanel, "startPanel")]
    [InlineData(FootballNames.Widgets.GamePanel, "gamePanel")]
    [InlineData(FootballNames.Widgets.PlayVsComputerButton, "PlayVsComputerButton")]
    [InlineData(FootballNames.Widgets.PlayTwoPlayersButton, "PlayTwoPlayersButton")]
    [InlineData(FootballNames.Widgets.VsComputerHint, "VsComputerHint")]
    [InlineData(FootballNames.Widgets.TwoPlayersHint, "TwoPlayersHint")]
    [InlineData(FootballNames.Widgets.DragHint, "DragHint")]
    [InlineData(FootballNames.Widgets.Score, "score")]
    [InlineData(FootballNames.Widgets.YellowBadge, "YellowBadge")]
    [InlineData(FootballNames.Widgets.BlueBadge, "BlueBadge")]
    [InlineData(FootballNames.Widgets.ComputerResult, "ComputerResult")]
    [InlineData(FootballNames.Widgets.TwoPlayerResult, "TwoPlayerResult")]
    [InlineData(FootballNames.Widgets.WinLoseText, "winLoseText")]
    [InlineData(FootballNames.Widgets.PlayerWinsText, "playerWinsText")]
    [InlineData(FootballNames.Widgets.TwoPlayerCaption, "TwoPlayerCaption")]
    [InlineData(FootballNames.Sounds.Music, "music_football")]
    [InlineData(FootballNames.Sounds.Kick, "football_kick")]
    [InlineData(FootballNames.Sounds.Goal, "football_goal")]
    [InlineData(FootballNames.Sounds.GoalAgainst, "football_goal_against")]
    [InlineData(FootballNames.Sounds.Won, "football_won")]
    [InlineData(FootballNames.Art.Pitch, "football/pitch")]
    [InlineData(FootballNames.Art.Goal, "football/goal")]
    [InlineData(FootballNames.Art.YellowPaddle, "football/paddle-yellow")]
    [InlineData(FootballNames.Art.BluePaddle, "football/paddle-blue")]
    [InlineData(FootballNames.Art.Ball, "football/ball")]
    [InlineData(FootballNames.Art.Stands, "football/stands")]
    public void Each_name_keeps_its_text(string name, string text) => Assert.Equal(text, name);

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the result of calling Net cannot be
    /// an InlineData row and is checked in a fact instead.
    /// </summary>
    [Fact]
    public void A_net_is_named_for_its_goal()
    {
        // The goal's own name comes first and Net is added to it, so LeftGoal gives LeftGoalNet.
        Assert.Equal("LeftGoalNet", FootballNames.Objects.Net(FootballNames.Objects.LeftGoal));
        // The second goal shows that the result follows the argument and is not one fixed text.
        Assert.Equal("RightGoalNet", FootballNames.Objects.Net(FootballNames.Objects.RightGoal));
    }
}
