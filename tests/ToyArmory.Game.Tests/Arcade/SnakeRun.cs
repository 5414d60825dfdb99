using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Shortcuts through a run of Snake Blocks that the rules do not care about.</summary>
internal static class SnakeRun
{
    /// <summary>Puts a block too big for the snake right ahead of the head and waits for the game-over screen.</summary>
    public static void EndRun(HeadlessRun run)
    {
        var game = SnakeMain.Instance!;
        var head = game.SnakeHead!.Transform;
        var row = game.BlockRows[0];
        row.Transform.Position = new Vector3(0f, head.Position.Y + 1.2f, 0f);
        foreach (var block in row.Transform.Children.Select(c => c.GameObject))
        {
            block.Name = "19";
            SnakeMain.TextOf(block)!.Text = "19";
        }
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
    }
}
