/*
 * Pins the text of the constants that name the space shooter's objects, tags, sounds, art and log
 * line, plus one art key built by a method. The theory takes one row per constant and compares its
 * value with a literal written beside it, so a changed constant fails its own row while the others
 * still pass. The fact does the same for the meteor key, which is put together at run time from a
 * look. No game is started here; only strings are compared.
 */
using ToyArmory.Game.MiniGames.SpaceShooter;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Space shooter's names are the ones its scene, the recorded runs and the tests see: not a character of them may change.</summary>
public sealed class SpaceShooterNamesTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the names have to stay const to be
    /// listed here. The comparison is case-sensitive, and the text often differs from the
    /// constant's own name: Objects.Ship must read "Player" and Tags.Bullet "Ball". The first
    /// column serves only the failure message. A new constant is covered only once it has a row.
    /// </summary>
    [Theory]
    [InlineData("Objects.CameraAnchor", SpaceShooterNames.Objects.CameraAnchor, "CameraAnchor")]
    [InlineData("Objects.Ship", SpaceShooterNames.Objects.Ship, "Player")]
    [InlineData("Objects.Wreck", SpaceShooterNames.Objects.Wreck, "Wreck")]
    [InlineData("Objects.MeteorSpawner", SpaceShooterNames.Objects.MeteorSpawner, "meteorParent")]
    [InlineData("Objects.Meteors", SpaceShooterNames.Objects.Meteors, "meteors")]
    [InlineData("Objects.Meteor", SpaceShooterNames.Objects.Meteor, "Meteor")]
    [InlineData("Objects.Bullets", SpaceShooterNames.Objects.Bullets, "bullets")]
    [InlineData("Objects.Bullet", SpaceShooterNames.Objects.Bullet, "Bullet")]
    [InlineData("Objects.MeteorExplosions", SpaceShooterNames.Objects.MeteorExplosions, "meteorExplosionParticles")]
    [InlineData("Objects.MeteorExplosion", SpaceShooterNames.Objects.MeteorExplosion, "MeteorExplosion")]
    [InlineData("Objects.ShipExplosion", SpaceShooterNames.Objects.ShipExplosion, "playerDeath")]
    [InlineData("Objects.TopEdge", SpaceShooterNames.Objects.TopEdge, "Edge")]
    [InlineData("Objects.BottomEdge", SpaceShooterNames.Objects.BottomEdge, "BotEdge")]
    [InlineData("Objects.Sky", SpaceShooterNames.Objects.Sky, "Background")]
    [InlineData("Objects.Diamonds", SpaceShooterNames.Objects.Diamonds, "diamondsDisplay")]
    [InlineData("Objects.LivesIcon", SpaceShooterNames.Objects.LivesIcon, "LivesIcon")]
    [InlineData("Objects.Lives", SpaceShooterNames.Objects.Lives, "livesDisplay")]
    [InlineData("Tags.Bullet", SpaceShooterNames.Tags.Bullet, "Ball")]
    [InlineData("Sounds.Music", SpaceShooterNames.Sounds.Music, "music_space_shooter")]
    [InlineData("Sounds.ImpactIn", SpaceShooterNames.Sounds.ImpactIn, "spaceshooter_impact_in")]
    [InlineData("Sounds.Laser", SpaceShooterNames.Sounds.Laser, "spaceshooter_laser")]
    [InlineData("Sounds.RockHit", SpaceShooterNames.Sounds.RockHit, "spaceshooter_rock_hit")]
    [InlineData("Sounds.RockDestroyed", SpaceShooterNames.Sounds.RockDestroyed, "spaceshooter_rock_destroyed")]
    [InlineData("Art.Ship", SpaceShooterNames.Art.Ship, "spaceshooter/ship")]
    [InlineData("Art.Wreck", SpaceShooterNames.Art.Wreck, "spaceshooter/wreck")]
    [InlineData("Art.DiamondMeteor", SpaceShooterNames.Art.DiamondMeteor, "spaceshooter/diamond-meteor")]
    [InlineData("Art.Bolt", SpaceShooterNames.Art.Bolt, "spaceshooter/bolt")]
    [InlineData("Art.Spark", SpaceShooterNames.Art.Spark, "spaceshooter/spark")]
    [InlineData("Art.Sky", SpaceShooterNames.Art.Sky, "spaceshooter/sky")]
    [InlineData("Art.SkyMaterial", SpaceShooterNames.Art.SkyMaterial, "bgMat")]
    [InlineData("Art.SkyMesh", SpaceShooterNames.Art.SkyMesh, "Sky")]
    [InlineData("Log.GameOverSound", SpaceShooterNames.Log.GameOverSound, "gameOverSound")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");

    /// <summary>
    /// Art.Meteor is a method, so its result cannot stand in an attribute row and needs a test of
    /// its own.
    /// </summary>
    [Fact]
    public void A_meteor_looks_key_carries_the_look() => Assert.Equal("spaceshooter/meteor-grey", SpaceShooterNames.Art.Meteor("grey"));
}
