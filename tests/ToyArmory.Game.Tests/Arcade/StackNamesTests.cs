/*
 * Pins the Stack mini-game's string constants to literal texts, so that changing a constant's
 * value fails here. One theory compares each listed constant with its expected text, and one fact
 * covers the corner-end names, which methods build from a corner's name.
 */
using ToyArmory.Game.MiniGames.Stack;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Stack's names are the ones its scene, the recorded runs and the tests see: not a character of them may change.</summary>
public sealed class StackNamesTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these rows can hold only const
    /// members. The comparison is case-sensitive: "cube" and "Cube" are two different names here.
    /// </summary>
    [Theory]
    [InlineData("Objects.Pillar", StackNames.Objects.Pillar, "cube")]
    [InlineData("Objects.Tower", StackNames.Objects.Tower, "cubesParent")]
    [InlineData("Objects.CornerSet", StackNames.Objects.CornerSet, "cubePositions")]
    [InlineData("Objects.LeftUp", StackNames.Objects.LeftUp, "leftUp")]
    [InlineData("Objects.LeftDown", StackNames.Objects.LeftDown, "leftDown")]
    [InlineData("Objects.RightUp", StackNames.Objects.RightUp, "rightUp")]
    [InlineData("Objects.RightDown", StackNames.Objects.RightDown, "rightDown")]
    [InlineData("Objects.CentreBurst", StackNames.Objects.CentreBurst, "collisionEffect")]
    [InlineData("Templates.Block", StackNames.Templates.Block, "Cube")]
    [InlineData("Templates.FallingPiece", StackNames.Templates.FallingPiece, "FallingPiece")]
    [InlineData("Sounds.Music", StackNames.Sounds.Music, "music_stack")]
    [InlineData("Art.BlockMesh", StackNames.Art.BlockMesh, "StackBlock")]
    [InlineData("Art.BlockMaterial", StackNames.Art.BlockMaterial, "cubeMat")]
    [InlineData("Log.RightInCentre", StackNames.Log.RightInCentre, "right in center")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");

    /// <summary>
    /// FarEnd and NearEnd are method calls and can't stand in an attribute row, hence a fact of
    /// their own.
    /// </summary>
    [Fact]
    public void A_corners_ends_are_named_after_it() =>
        Assert.Equal(("leftUpFar", "leftUpNear"), (StackNames.Objects.FarEnd("leftUp"), StackNames.Objects.NearEnd("leftUp")));
}
