namespace ToyArmory.Runtime;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public Material? Material { get; set; }

    /// <summary>The mesh drawn (the filter's, without making a private copy).</summary>
    public Mesh? Mesh => Filter?.SharedMesh;

    public MeshFilter? Filter
    {
        get
        {
            if (_filter == null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    public override bool HasContent => Mesh is { VertexCount: > 0 };

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Bounds(Transform.Position, default);
            var (min, max) = mesh.LocalBounds;
            return Bounds.Transform(min, max, Transform.LocalToWorld);
        }
    }
}
