using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// Keeps a turning drum's pieces in depth: sprites drawn in order, not by distance, so each piece on the
/// far side of the axis goes behind the drum's body and each on the near side in front of it.
/// </summary>
public sealed class DrumDepth : Script
{
    public int FrontOrder;
    public int BackOrder;

    // The drum is built whole with its template: its pieces are gathered once, not every frame.
    private List<SpriteRenderer> _pieces = [];

    protected override void Start()
    {
        _pieces = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        _pieces.RemoveAll(piece => piece.GameObject == GameObject);
    }

    protected override void LateUpdate()
    {
        var axisZ = Transform.Position.Z;
        foreach (var piece in _pieces)
            piece.SortingOrder = piece.Transform.Position.Z > axisZ + 1e-4f ? BackOrder : FrontOrder;
    }
}
