using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// Keeps a turning drum's pieces in depth: sprites drawn in order, not by distance, so each piece on the
/// far side of the axis goes behind the drum's body and each on the near side in front of it.
/// </summary>
public sealed class DrumDepth : Script
{
    public int frontOrder;
    public int backOrder;

    // The drum is built whole with its template: its pieces are gathered once, not every frame.
    private List<SpriteRenderer> pieces = [];

    protected override void Start()
    {
        pieces = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        pieces.RemoveAll(piece => piece.GameObject == GameObject);
    }

    protected override void LateUpdate()
    {
        var axisZ = Transform.Position.Z;
        foreach (var piece in pieces)
            piece.SortingOrder = piece.Transform.Position.Z > axisZ + 1e-4f ? backOrder : frontOrder;
    }
}
