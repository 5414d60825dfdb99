/*
 * Describes Snake Blocks to the arcade as two static objects: a profile of frame settings, and a
 * definition that joins the profile to the tile drawing and to the scene, art and sound builders
 * of the other snake classes.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Snake Blocks in the arcade: its tile, its frame profile, its scene, art and sounds.</summary>
public static class SnakeGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Snake",
        StartText = "MiniGameStarted: SnakeBlocks",
        Scene = SnakeScene.BuildIndex,
        MenuInDelay = 0.2f,
        CounterDefault = -1,
        HasSecondChance = true,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Static initialisers run in textual order, so Profile must stay declared above; otherwise
    /// this would capture null.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Snake Blocks",
        Tile = new GameTileLook(Palette.Orange, c => { c.Circle(110, 150, 14).Fill(Palette.Paper); c.Circle(110, 122, 12).Fill(Palette.Paper); c.Circle(110, 98, 10).Fill(Palette.Paper); c.RoundRect(50, 40, 120, 40, 10).Fill(Palette.Red.Base); }),
        Profile = Profile,
        BuildScene = SnakeScene.Build,
        RegisterTemplates = SnakeScene.RegisterTemplates,
        Art = SnakeArt.Entries,
        Sounds = SnakeSounds.Recipes,
    };
}
