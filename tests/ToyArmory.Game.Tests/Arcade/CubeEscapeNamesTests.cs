/*
 * Compares cube escape's constants for scene objects, music and art with literal copies of their
 * text, so a constant may be renamed but its string cannot change unnoticed.
 */
using ToyArmory.Game.MiniGames.CubeEscape;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Cube escape's names as players' recordings, the sound bank and the art cache know them, to the letter.</summary>
public sealed class CubeEscapeNamesTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these names have to stay const. Case
    /// matters in the comparison: the texts are Track but currentTrack, GemPlate but gemDisplay.
    /// </summary>
    [Theory]
    [InlineData(CubeEscapeNames.Objects.Track, "Track")]
    [InlineData(CubeEscapeNames.Objects.CurrentTrack, "currentTrack")]
    [InlineData(CubeEscapeNames.Objects.Player, "player")]
    [InlineData(CubeEscapeNames.Objects.PlayerParticles, "playerParticles")]
    [InlineData(CubeEscapeNames.Objects.ScaleUpParticles, "scaleUpParticles")]
    [InlineData(CubeEscapeNames.Objects.Diamond, "Diamond")]
    [InlineData(CubeEscapeNames.Objects.GemDisplay, "gemDisplay")]
    [InlineData(CubeEscapeNames.Objects.GemPlate, "GemPlate")]
    [InlineData(CubeEscapeNames.Sounds.Music, "music_cube_escape")]
    [InlineData(CubeEscapeNames.Art.Track, "cubeescape/track")]
    [InlineData(CubeEscapeNames.Art.Player, "cubeescape/player")]
    [InlineData(CubeEscapeNames.Art.Spark, "cubeescape/spark")]
    public void Each_name_keeps_its_text(string name, string text) => Assert.Equal(text, name);
}
