using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>
/// Keeps a turning drum's pieces in depth: sprites drawn in order, not by distance, so each piece on the
/// far side of the axis goes behind the drum's body and each on the near side in front of it.
/// </summary>
public sealed class DrumDepth : Script
{
    public int frontOrder;
    public int backOrder;

    protected override void LateUpdate()
    {
        var axisZ = Transform.Position.Z;
        foreach (var piece in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (piece.GameObject == GameObject) continue;
            piece.SortingOrder = piece.Transform.Position.Z > axisZ + 1e-4f ? backOrder : frontOrder;
        }
    }
}
