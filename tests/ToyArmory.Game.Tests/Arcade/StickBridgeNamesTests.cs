/*
 * Pins the stick bridge mini-game's string constants to literal texts, one theory row for each
 * constant checked. A row carries a label, the constant and the text it must have, and the test
 * compares the last two and uses the label only in its failure message. A constant is guarded only
 * if it has a row, so a new one needs a row here as well.
 */
using ToyArmory.Game.MiniGames.StickBridge;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Stick bridge's names are the ones its scene, the recorded runs and the tests see: not a character of them may change.</summary>
public sealed class StickBridgeNamesTests
{
    /// <summary>
    /// The label is typed by hand because a constant reaches the test only as its value; keep it in
    /// step when a constant is renamed. The comparison is case-sensitive, which matters here:
    /// "Bonus" is the centre marker and "bonus" the effect, and only the capital tells them apart.
    /// The Art names carry the "stickbridge/" folder as part of their text.
    /// </summary>
    [Theory]
    [InlineData("Objects.Platforms", StickBridgeNames.Objects.Platforms, "Platforms")]
    [InlineData("Objects.Platform", StickBridgeNames.Objects.Platform, "Platform")]
    [InlineData("Objects.PlatformEnd", StickBridgeNames.Objects.PlatformEnd, "PlatformEnd")]
    [InlineData("Objects.CentreMarker", StickBridgeNames.Objects.CentreMarker, "Bonus")]
    [InlineData("Objects.Diamond", StickBridgeNames.Objects.Diamond, "Diamond")]
    [InlineData("Objects.BonusEffect", StickBridgeNames.Objects.BonusEffect, "bonus")]
    [InlineData("Objects.WaterSplash", StickBridgeNames.Objects.WaterSplash, "waterParticle")]
    [InlineData("Objects.LoadingCover", StickBridgeNames.Objects.LoadingCover, "Pozadina")]
    [InlineData("Objects.Player", StickBridgeNames.Objects.Player, "Player")]
    [InlineData("Objects.FootBack", StickBridgeNames.Objects.FootBack, "FootBack")]
    [InlineData("Objects.FootFront", StickBridgeNames.Objects.FootFront, "FootFront")]
    [InlineData("Objects.Stick", StickBridgeNames.Objects.Stick, "stick")]
    [InlineData("Objects.Tip", StickBridgeNames.Objects.Tip, "Tip")]
    [InlineData("Objects.Water", StickBridgeNames.Objects.Water, "Water")]
    [InlineData("Objects.Cloud", StickBridgeNames.Objects.Cloud, "Cloud")]
    [InlineData("Sounds.Music", StickBridgeNames.Sounds.Music, "music_stick_bridge")]
    [InlineData("Art.PlatformColumn", StickBridgeNames.Art.PlatformColumn, "stickbridge/platform-column")]
    [InlineData("Art.Stick", StickBridgeNames.Art.Stick, "stickbridge/stick")]
    [InlineData("Art.BonusMarker", StickBridgeNames.Art.BonusMarker, "stickbridge/bonus-marker")]
    [InlineData("Art.Hero", StickBridgeNames.Art.Hero, "stickbridge/hero")]
    [InlineData("Art.HeroStride", StickBridgeNames.Art.HeroStride, "stickbridge/hero-stride")]
    [InlineData("Art.HeroFoot", StickBridgeNames.Art.HeroFoot, "stickbridge/hero-foot")]
    [InlineData("Art.BridgePreview", StickBridgeNames.Art.BridgePreview, "stickbridge/bridge-preview")]
    [InlineData("Art.Water", StickBridgeNames.Art.Water, "stickbridge/water")]
    [InlineData("Art.Cloud", StickBridgeNames.Art.Cloud, "stickbridge/cloud")]
    [InlineData("Animations.Walk", StickBridgeNames.Animations.Walk, "Walk")]
    public void A_name_keeps_its_text(string constant, string name, string text) =>
        Assert.True(name == text, $"{constant} reads \"{name}\" where \"{text}\" is expected");
}
