namespace ToyArmory.Runtime;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _shared;
    private bool _ownsMesh;

    /// <summary>The mesh as assigned, possibly shared with other objects built from the same recipe.</summary>
    public Mesh? SharedMesh
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsMesh = false;
        }
    }

    /// <summary>
    /// This object's own mesh: on first read a shared mesh is copied, so that changing the colours of one
    /// block does not recolour every block that shares the mesh. Setting it makes it this object's own.
    /// </summary>
    public Mesh? Mesh
    {
        get
        {
            if (_shared != null && !_ownsMesh)
            {
                _shared = _shared.Clone();
                _ownsMesh = true;
            }
            return _shared;
        }
        set
        {
            _shared = value;
            _ownsMesh = value != null;
        }
    }
}
