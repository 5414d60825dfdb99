using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>The "+1" of a tree passed closely: grows from 0.2 to 0.5 while it rises, then goes.</summary>
public sealed class ChillySkiBonus : Script
{
    public const float StartScale = 0.2f, EndScale = 0.5f;
    public const float GrowthPerSecond = 0.5f, RisePerSecond = 1f;

    public Vector3 TargetScale;
    public Vector3 TargetPosition;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(StartScale);
        TargetScale = new Vector3(EndScale);
        TargetPosition = Transform.Position + Vector3.UnitY;
    }

    protected override void Update()
    {
        if (Transform.LocalScale.X < EndScale)
        {
            var dt = Time.DeltaTime;
            // Each axis grows at the given rate, so 0.2 reaches 0.5 in 0.6 s.
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(
                MathUtil.MoveTowards(scale.X, TargetScale.X, GrowthPerSecond * dt),
                MathUtil.MoveTowards(scale.Y, TargetScale.Y, GrowthPerSecond * dt),
                MathUtil.MoveTowards(scale.Z, TargetScale.Z, GrowthPerSecond * dt));
            Transform.Position = MathUtil.MoveTowards(Transform.Position, TargetPosition, RisePerSecond * dt);
        }
        // Destruction waits for the end of the frame that reached full size, so the full-grown "+1" is drawn once.
        if (Transform.LocalScale.X >= EndScale) Destroy(GameObject);
    }
}
