using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>
/// The lanes behind the game: square tiles stacked up the world, each five columns wide so its lanes match the
/// blocks' columns on any screen. A tile that falls below the camera's view moves to the top of the stack.
/// </summary>
public sealed class LaneBackdrop : Script
{
    public Camera? View;

    private float _tileHeight;

    protected override void Start()
    {
        if (View == null) return;
        var (min, max) = View.ViewRect;
        var column = (max.X - min.X) / SnakeArt.LaneCells;
        _tileHeight = column * SnakeArt.LaneCells;
        var bottom = min.Y;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var tile = Transform.GetChild(i);
            tile.LocalScale = new Vector3(column, column, 1f);
            tile.Position = new Vector3(0f, bottom + _tileHeight * (i + 0.5f), tile.Position.Z);
        }
    }

    protected override void LateUpdate()
    {
        if (View == null || _tileHeight <= 0f) return;
        var bottom = View.ViewRect.Min.Y;
        var rise = _tileHeight * Transform.ChildCount;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var tile = Transform.GetChild(i);
            var at = tile.Position;
            if (at.Y + _tileHeight / 2f < bottom) tile.Position = at with { Y = at.Y + rise };
        }
    }
}
