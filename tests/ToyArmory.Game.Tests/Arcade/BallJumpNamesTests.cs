using ToyArmory.Game.MiniGames.BallJump;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Ball jump's names as players' recordings, the logs and the art cache know them, to the letter.</summary>
public sealed class BallJumpNamesTests
{
    [Theory]
    [InlineData(BallJumpNames.Objects.Backdrop, "Backdrop")]
    [InlineData(BallJumpNames.Objects.Player, "player")]
    [InlineData(BallJumpNames.Objects.FirstObstacle, "firstObstacle")]
    [InlineData(BallJumpNames.Objects.Spinner, "Spinner")]
    [InlineData(BallJumpNames.Objects.Hub, "Hub")]
    [InlineData(BallJumpNames.Objects.ObstaclePrefix, "Obs")]
    [InlineData(BallJumpNames.Templates.Bar, "ObstacleBar")]
    [InlineData(BallJumpNames.Templates.Cross, "ObstacleCross")]
    [InlineData(BallJumpNames.Templates.Gap, "ObstacleGap")]
    [InlineData(BallJumpNames.Sounds.Music, "music_ball_jump")]
    [InlineData(BallJumpNames.Art.Wall, "balljump/wall")]
    [InlineData(BallJumpNames.Art.Ball, "balljump/ball")]
    [InlineData(BallJumpNames.Art.Bar, "balljump/bar")]
    [InlineData(BallJumpNames.Art.Hub, "balljump/hub")]
    [InlineData(BallJumpNames.Art.Backdrop, "balljump/backdrop")]
    [InlineData(BallJumpNames.Logs.GameOver, "game over")]
    public void Each_name_keeps_its_text(string name, string text) => Assert.Equal(text, name);

    [Fact]
    public void Walls_and_bars_are_named_by_their_number_and_the_bars_by_the_obstacle_prefix()
    {
        Assert.Equal("leftWalls0", BallJumpNames.Objects.LeftWall(0));
        Assert.Equal("rightWalls2", BallJumpNames.Objects.RightWall(2));
        Assert.Equal("ObsBar0", BallJumpNames.Objects.ObstacleBar(0));
        Assert.Equal("ObsBar1", BallJumpNames.Objects.ObstacleBar(1));
    }
}
