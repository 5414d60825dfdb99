/*
 * Pins the texts behind Snake Blocks' name constants and the wording of its start log line against
 * literals. The constants are looked up by these texts elsewhere, so a changed text has to fail
 * here even though the code would still compile.
 */
using ToyArmory.Game.MiniGames.Snake;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Snake Blocks' names as players' recordings, the sound bank and the art cache know them, to the letter.</summary>
public sealed class SnakeNamesTests
{
    /// <summary>
    /// Texts that look odd or misspelt are part of the contract: blocks carry the tag "hehe",
    /// pellets the tag "Ball", and the lives label is "lifesDisplay". Tidying one up breaks
    /// whatever finds the object by it. The constant stands beside its text, so a failure shows the
    /// text found and the text wanted.
    /// </summary>
    [Theory]
    [InlineData(SnakeNames.Objects.Snake, "Snake")]
    [InlineData(SnakeNames.Objects.Head, "snakeHead")]
    [InlineData(SnakeNames.Objects.Segment, "Segment")]
    [InlineData(SnakeNames.Objects.KillEffect, "killEffect")]
    [InlineData(SnakeNames.Objects.SpareLinks, "SpareLinks")]
    [InlineData(SnakeNames.Objects.Lanes, "Lanes")]
    [InlineData(SnakeNames.Objects.LaneTile, "LaneTile")]
    [InlineData(SnakeNames.Objects.BlocksGroup, "blocksGroup")]
    [InlineData(SnakeNames.Objects.Number, "Text")]
    [InlineData(SnakeNames.Objects.Diamond, "Diamond")]
    [InlineData(SnakeNames.Objects.MainMenu, "mainMenu")]
    [InlineData(SnakeNames.Objects.DiamondsDisplay, "diamondsDisplay")]
    [InlineData(SnakeNames.Objects.LivesPlate, "LivesPlate")]
    [InlineData(SnakeNames.Objects.LivesIcon, "LivesIcon")]
    [InlineData(SnakeNames.Objects.LivesDisplay, "lifesDisplay")]
    [InlineData(SnakeNames.Tags.Block, "hehe")]
    [InlineData(SnakeNames.Tags.Pellet, "Ball")]
    [InlineData(SnakeNames.Sounds.Music, "music_snake")]
    [InlineData(SnakeNames.Sounds.Gulp, "snake_gulp")]
    [InlineData(SnakeNames.Sounds.Bite, "snake_bite")]
    [InlineData(SnakeNames.Sounds.Cleared, "snake_cleared")]
    [InlineData(SnakeNames.Art.Head, "snake/head")]
    [InlineData(SnakeNames.Art.Segment, "snake/segment")]
    [InlineData(SnakeNames.Art.Block, "snake/block")]
    [InlineData(SnakeNames.Art.Pellet, "snake/pellet")]
    [InlineData(SnakeNames.Art.Diamond, "snake/diamond")]
    [InlineData(SnakeNames.Art.Lanes, "snake/lanes")]
    [InlineData(SnakeNames.Art.Crumb, "snake/crumb")]
    [InlineData(SnakeNames.Art.LivesIcon, "snake/lives-icon")]
    public void Each_name_keeps_its_text(string name, string text) => Assert.Equal(text, name);

    /// <summary>
    /// The number is written plainly, with its sign and without padding. Minus one is included
    /// because the count stands there before the first start.
    /// </summary>
    [Theory]
    [InlineData(0, "numberOfReplays je  0")]
    [InlineData(12, "numberOfReplays je  12")]
    [InlineData(-1, "numberOfReplays je  -1")]
    public void The_start_log_carries_the_count_after_two_spaces(int count, string text) => Assert.Equal(text, SnakeNames.Logs.StartCounter(count));
}
