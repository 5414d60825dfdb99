/*
 * Holds drop the ball's object, sound, art and log texts against literal copies, and checks the
 * two methods that build numbered names. A failure means that a string changed, not that a
 * constant was renamed.
 */
using ToyArmory.Game.MiniGames.DropTheBall;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Drop the ball's names as players' recordings, the logs and the art cache know them, to the letter.</summary>
public sealed class DropTheBallNamesTests
{
    /// <summary>
    /// Several texts differ from their constants' names, so neither can be derived from the other:
    /// the LaunchedBall object is "Ball", Trail is "trailGO" and GameOverMark is "gameOverX". The
    /// object "Ball" is the launched one, while the art "droptheball/ball" belongs to the numbered
    /// balls, which makes the two easy to swap. The log texts are compared letter for letter too,
    /// whatever their language.
    /// </summary>
    [Theory]
    [InlineData(DropTheBallNames.Objects.CameraFollow, "CameraFollow")]
    [InlineData(DropTheBallNames.Objects.Sky, "Sky")]
    [InlineData(DropTheBallNames.Objects.Canvas, "canvas")]
    [InlineData(DropTheBallNames.Objects.Board, "Board")]
    [InlineData(DropTheBallNames.Objects.TopLine, "TopLine")]
    [InlineData(DropTheBallNames.Objects.LeftWall, "LeftWall")]
    [InlineData(DropTheBallNames.Objects.RightWall, "RightWall")]
    [InlineData(DropTheBallNames.Objects.TopWall, "TopWall")]
    [InlineData(DropTheBallNames.Objects.BottomCollider, "BottomCollider")]
    [InlineData(DropTheBallNames.Objects.BallParent, "ballParent")]
    [InlineData(DropTheBallNames.Objects.Number, "Number")]
    [InlineData(DropTheBallNames.Objects.Arrow, "arrow")]
    [InlineData(DropTheBallNames.Objects.Drag, "drag")]
    [InlineData(DropTheBallNames.Objects.LaunchedBall, "Ball")]
    [InlineData(DropTheBallNames.Objects.Trail, "trailGO")]
    [InlineData(DropTheBallNames.Objects.CollisionEffect, "collisionEffect")]
    [InlineData(DropTheBallNames.Objects.ExplosionEffect, "explosionEff")]
    [InlineData(DropTheBallNames.Objects.GameOverMark, "gameOverX")]
    [InlineData(DropTheBallNames.Objects.MainMenu, "mainMenu")]
    [InlineData(DropTheBallNames.Sounds.Music, "music_drop_the_ball")]
    [InlineData(DropTheBallNames.Art.NumberedBall, "droptheball/ball")]
    [InlineData(DropTheBallNames.Art.GemBall, "droptheball/gem")]
    [InlineData(DropTheBallNames.Art.LaunchedBall, "droptheball/launched")]
    [InlineData(DropTheBallNames.Art.Arrow, "droptheball/arrow")]
    [InlineData(DropTheBallNames.Art.CrossMark, "droptheball/cross")]
    [InlineData(DropTheBallNames.Art.Board, "droptheball/board")]
    [InlineData(DropTheBallNames.Art.Wall, "droptheball/wall")]
    [InlineData(DropTheBallNames.Art.TopLine, "droptheball/top-line")]
    [InlineData(DropTheBallNames.Art.Sky, "droptheball/sky")]
    [InlineData(DropTheBallNames.Art.Spark, "droptheball/spark")]
    [InlineData(DropTheBallNames.Logs.Launch, "Ovde pusta lopticu")]
    [InlineData(DropTheBallNames.Logs.Hit, "Zovi camera shake")]
    [InlineData(DropTheBallNames.Logs.Explode, "EXPLODE")]
    [InlineData(DropTheBallNames.Logs.Destroyed, "Destroy")]
    public void Each_name_keeps_its_text(string name, string text) => Assert.Equal(text, name);

    /// <summary>
    /// Numbers start at zero and are appended without padding, so index 0 gives NumberedBall0 and
    /// not NumberedBall00. The higher cases show that the index really reaches the name, with one
    /// digit for a column and two for a pool ball.
    /// </summary>
    [Fact]
    public void Columns_and_pool_balls_are_named_by_their_number()
    {
        Assert.Equal("StartPosition0", DropTheBallNames.Objects.StartPosition(0));
        Assert.Equal("StartPosition4", DropTheBallNames.Objects.StartPosition(4));
        Assert.Equal("NumberedBall0", DropTheBallNames.Objects.NumberedBall(0));
        Assert.Equal("NumberedBall29", DropTheBallNames.Objects.NumberedBall(29));
    }
}
