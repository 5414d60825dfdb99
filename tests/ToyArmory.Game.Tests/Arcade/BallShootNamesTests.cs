using ToyArmory.Game.MiniGames.BallShoot;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Ball shoot's names are the ones its scene, the recorded runs, players' logs and the tests see: not a character of them may change.</summary>
public sealed class BallShootNamesTests
{
    [Theory]
    [InlineData("Objects.Sky", BallShootNames.Objects.Sky, "Sky")]
    [InlineData("Objects.DeathZone", BallShootNames.Objects.DeathZone, "Death")]
    [InlineData("Objects.LeftWalls", BallShootNames.Objects.LeftWalls, "leftWalls")]
    [InlineData("Objects.RightWalls", BallShootNames.Objects.RightWalls, "rightWalls")]
    [InlineData("Objects.TrajectoryPoints", BallShootNames.Objects.TrajectoryPoints, "trajectoryPoints")]
    [InlineData("Objects.Cannon0", BallShootNames.Objects.Cannon0, "Cannon0")]
    [InlineData("Objects.Cannon1", BallShootNames.Objects.Cannon1, "Cannon1")]
    [InlineData("Objects.CatchZone0", BallShootNames.Objects.CatchZone0, "BotColl0")]
    [InlineData("Objects.CatchZone1", BallShootNames.Objects.CatchZone1, "BotColl1")]
    [InlineData("Objects.CannonArt", BallShootNames.Objects.CannonArt, "Art")]
    [InlineData("Objects.Ball", BallShootNames.Objects.Ball, "ball")]
    [InlineData("Objects.BallEffect", BallShootNames.Objects.BallEffect, "BallEffect")]
    [InlineData("Templates.Ball", BallShootNames.Templates.Ball, "Cannonball")]
    [InlineData("Tags.Wall", BallShootNames.Tags.Wall, "reflect")]
    [InlineData("Animations.Fire", BallShootNames.Animations.Fire, "cannonAnim")]
    [InlineData("Animations.Catch", BallShootNames.Animations.Catch, "cannonAnimback")]
    [InlineData("Sounds.Music", BallShootNames.Sounds.Music, "music_ball_shoot")]
    [InlineData("Sounds.Catch", BallShootNames.Sounds.Catch, "ball_shoot_catch")]
    [InlineData("Art.LeftCannon", BallShootNames.Art.LeftCannon, "ballshoot/cannon-left")]
    [InlineData("Art.RightCannon", BallShootNames.Art.RightCannon, "ballshoot/cannon-right")]
    [InlineData("Art.Ball", BallShootNames.Art.Ball, "ballshoot/ball")]
    [InlineData("Art.Dot", BallShootNames.Art.Dot, "ballshoot/dot")]
    [InlineData("Art.Wall", BallShootNames.Art.Wall, "ballshoot/wall")]
    [InlineData("Art.Sky", BallShootNames.Art.Sky, "ballshoot/sky")]
    [InlineData("Art.Spark", BallShootNames.Art.Spark, "ballshoot/spark")]
    [InlineData("Log.StartMenuHidden", BallShootNames.Log.StartMenuHidden, "Ovde gasi startGame")]
    [InlineData("Log.BackKeyClick", BallShootNames.Log.BackKeyClick, "Ovde je zvuk  1")]
    [InlineData("Log.MenuInComing", BallShootNames.Log.MenuInComing, "///////  ide zvuk")]
    [InlineData("Log.MenuInPlayed", BallShootNames.Log.MenuInPlayed, "Ovde je zvuk  3")]
    [InlineData("Log.ButtonClick", BallShootNames.Log.ButtonClick, "Ovde je zvuk  4")]
    [InlineData("Log.CaughtAtCannon0", BallShootNames.Log.CaughtAtCannon0, "    Pogadja    BotColl1111111111")]
    [InlineData("Log.CaughtAtCannon1", BallShootNames.Log.CaughtAtCannon1, "   Pogadja    BotColl00000")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");

    [Fact]
    public void Wall_rows_and_dots_are_numbered_into_their_names() =>
        Assert.Equal(("LeftWall0", "RightWall4", "Dot9"),
            (BallShootNames.Objects.LeftWall(0), BallShootNames.Objects.RightWall(4), BallShootNames.Objects.Dot(9)));
}
