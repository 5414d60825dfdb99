/*
 * Pins the text of Pong's name constants and of its two numbered-name methods against literals
 * written out here. A renamed constant breaks the build, while a changed text fails a test, so a
 * change of text has to be made in both places on purpose.
 */
using ToyArmory.Game.MiniGames.Pong;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Pong's names are the ones its scene, the recorded runs, the sim's scripts and the tests see: not a character of them may change.</summary>
public sealed class PongNamesTests
{
    /// <summary>
    /// The first argument repeats the constant's own name because the compiler passes in just its
    /// text. Without it a failure could not say which constant had drifted. Case counts: "leftWall"
    /// and "Paddle" follow different styles and both must stay so.
    /// </summary>
    [Theory]
    [InlineData("Objects.Court", PongNames.Objects.Court, "Court")]
    [InlineData("Objects.LeftWall", PongNames.Objects.LeftWall, "leftWall")]
    [InlineData("Objects.RightWall", PongNames.Objects.RightWall, "rightWall")]
    [InlineData("Objects.TopWall", PongNames.Objects.TopWall, "topWall")]
    [InlineData("Objects.BallSpawner", PongNames.Objects.BallSpawner, "ballSpawner")]
    [InlineData("Objects.BottomZone", PongNames.Objects.BottomZone, "BottomZone")]
    [InlineData("Objects.Paddle", PongNames.Objects.Paddle, "Paddle")]
    [InlineData("Objects.PaddleLook", PongNames.Objects.PaddleLook, "PaddleLook")]
    [InlineData("Objects.Score", PongNames.Objects.Score, "score")]
    [InlineData("Objects.LifeIcon", PongNames.Objects.LifeIcon, "LifeIcon")]
    [InlineData("Objects.Lives", PongNames.Objects.Lives, "lifes")]
    [InlineData("Tags.Ball", PongNames.Tags.Ball, "Ball")]
    [InlineData("Animations.PaddleSquash", PongNames.Animations.PaddleSquash, "pongAnim")]
    [InlineData("Sounds.Music", PongNames.Sounds.Music, "music_pong")]
    [InlineData("Sounds.PaddleHit", PongNames.Sounds.PaddleHit, "pong_paddle_hit")]
    [InlineData("Art.Court", PongNames.Art.Court, "pong/court")]
    [InlineData("Art.SideWall", PongNames.Art.SideWall, "pong/side-wall")]
    [InlineData("Art.TopWall", PongNames.Art.TopWall, "pong/top-wall")]
    [InlineData("Art.Paddle", PongNames.Art.Paddle, "pong/paddle")]
    [InlineData("Art.Zone", PongNames.Art.Zone, "pong/zone")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");

    /// <summary>
    /// These names are built by methods from a number, so they are checked by calling them: 1 gives
    /// "Ball1" and 0 gives "pong/ball-0", with no padding.
    /// </summary>
    [Fact]
    public void The_balls_are_numbered_into_their_names() =>
        Assert.Equal(("Ball1", "pong/ball-0"), (PongNames.Objects.Ball(1), PongNames.Art.Ball(0)));
}
