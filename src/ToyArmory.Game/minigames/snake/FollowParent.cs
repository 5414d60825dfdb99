using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>A link of a chain: stays <see cref="SnakeControl.Offset"/> behind the sibling before it, on the line between them.</summary>
public sealed class FollowParent : Script
{
    public GameObject? Leader;

    protected override void Start()
    {
        var index = Transform.SiblingIndex;
        if (Transform.Parent != null && index > 0) Leader = Transform.Parent.GetChild(index - 1).GameObject;
    }

    protected override void Update()
    {
        if (Leader == null) return;
        var ahead = Leader.Transform.Position;
        var away = Transform.Position - ahead;
        // On top of its leader a link has no direction to keep; it waits until they part.
        if (away.LengthSquared() < 1e-12f) return;
        Transform.Position = ahead + Vector3.Normalize(away) * SnakeControl.Offset;
    }
}
