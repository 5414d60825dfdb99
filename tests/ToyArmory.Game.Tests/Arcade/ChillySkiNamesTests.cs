/*
 * Pins the text behind each listed constant and behind the names that are put together from parts.
 * The expected texts are written out as literals, so a change to a constant cannot carry the
 * expectation along with it. A deliberate change of text therefore needs its row changed too.
 */
using ToyArmory.Game.MiniGames.ChillySki;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Chilly ski's names are the ones its scene, the recorded runs, players' logs and the tests see: not a character of them may change.</summary>
public sealed class ChillySkiNamesTests
{
    /// <summary>
    /// Each row holds the constant's label, its present value and the text it must have. The label
    /// is plain text used in the failure message, so renaming a constant does not update it. Label
    /// and text often differ: Objects.Tree must read "Border", while Templates.Tree reads "Tree".
    /// Attribute arguments must be compile-time constants, so a name listed here has to stay a
    /// const.
    /// </summary>
    [Theory]
    [InlineData("Objects.Tree", ChillySkiNames.Objects.Tree, "Border")]
    [InlineData("Objects.Pine", ChillySkiNames.Objects.Pine, "Pine")]
    [InlineData("Objects.TreeCrown", ChillySkiNames.Objects.TreeCrown, "Death")]
    [InlineData("Objects.Diamond", ChillySkiNames.Objects.Diamond, "Diamond")]
    [InlineData("Objects.CameraRest", ChillySkiNames.Objects.CameraRest, "CameraRest")]
    [InlineData("Objects.LeftWall", ChillySkiNames.Objects.LeftWall, "LeftWall")]
    [InlineData("Objects.RightWall", ChillySkiNames.Objects.RightWall, "RightWall")]
    [InlineData("Objects.Course", ChillySkiNames.Objects.Course, "bg")]
    [InlineData("Objects.SkiLoop", ChillySkiNames.Objects.SkiLoop, "skiiLoop")]
    [InlineData("Objects.Skier", ChillySkiNames.Objects.Skier, "playerRB")]
    [InlineData("Objects.StartGate", ChillySkiNames.Objects.StartGate, "StartGate")]
    [InlineData("Objects.FinishLine", ChillySkiNames.Objects.FinishLine, "FinishLine")]
    [InlineData("Objects.SnowMound", ChillySkiNames.Objects.SnowMound, "SnowMound")]
    [InlineData("Objects.DiamondPlate", ChillySkiNames.Objects.DiamondPlate, "DiamondPlate")]
    [InlineData("Objects.ContinueTitle", ChillySkiNames.Objects.ContinueTitle, "ContinueTitle")]
    [InlineData("Objects.SecondChanceFill", ChillySkiNames.Objects.SecondChanceFill, "secondChanceFill")]
    [InlineData("Objects.ContinueButton", ChillySkiNames.Objects.ContinueButton, "ContinueButton")]
    [InlineData("Templates.Tree", ChillySkiNames.Templates.Tree, "Tree")]
    [InlineData("Templates.Diamond", ChillySkiNames.Templates.Diamond, "Diamond")]
    [InlineData("Templates.Bonus", ChillySkiNames.Templates.Bonus, "Bonus")]
    [InlineData("Sounds.Music", ChillySkiNames.Sounds.Music, "music_chilly_ski")]
    [InlineData("Sounds.SkiLoop", ChillySkiNames.Sounds.SkiLoop, "chillyski_ski_loop")]
    [InlineData("Art.Skier", ChillySkiNames.Art.Skier, "chillyski/skier")]
    [InlineData("Art.BonusPoint", ChillySkiNames.Art.BonusPoint, "chillyski/bonus-point")]
    [InlineData("Art.SnowMound", ChillySkiNames.Art.SnowMound, "chillyski/snow-mound")]
    [InlineData("Art.FinishLine", ChillySkiNames.Art.FinishLine, "chillyski/finish-line")]
    [InlineData("Art.StartGate", ChillySkiNames.Art.StartGate, "chillyski/start-gate")]
    [InlineData("Log.Turn", ChillySkiNames.Log.Turn, "Ovde skrece")]
    [InlineData("Log.TurnLeft", ChillySkiNames.Log.TurnLeft, "Ovde skrece levo")]
    [InlineData("Log.TurnRight", ChillySkiNames.Log.TurnRight, "Ovde skrece desno")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");

    /// <summary>
    /// Ice, Edge and Pine are method calls, which an attribute cannot take as arguments, so they
    /// are checked here. One sample of each shows the pattern: the wall's name followed by a
    /// suffix, and the number after the dash in "chillyski/pine-2".
    /// </summary>
    [Fact]
    public void Built_names_carry_their_parts() =>
        Assert.Equal(("LeftWallIce", "RightWallEdge", "chillyski/pine-2"),
            (ChillySkiNames.Objects.Ice("LeftWall"), ChillySkiNames.Objects.Edge("RightWall"), ChillySkiNames.Art.Pine(2)));
}
