using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// Triangles with per-vertex positions, colours and texture coordinates. Any change bumps
/// <see cref="Version"/> so that the front-end rebuilds its GPU copy only then.
/// The arrays are taken as given (not copied); after writing into one in place call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private Vector3[] _normals = [];
    private int _boundsVersion = -1;
    private Vector3 _min, _max;

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }

    public Vector3[] Vertices { get => _vertices; set { _vertices = value ?? []; MarkChanged(); } }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front.</summary>
    public int[] Triangles { get => _triangles; set { _triangles = value ?? []; MarkChanged(); } }

    /// <summary>One colour per vertex; when the length differs from the vertex count, vertices are white.</summary>
    public Color[] Colors { get => _colors; set { _colors = value ?? []; MarkChanged(); } }

    /// <summary>Texture coordinates per vertex, (0, 0) the bottom-left of the texture.</summary>
    public Vector2[] Uv { get => _uv; set { _uv = value ?? []; MarkChanged(); } }

    /// <summary>Optional normals, for shaders that light or look up a matcap.</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value ?? []; MarkChanged(); } }

    public int VertexCount => _vertices.Length;
    public bool HasVertexColors => _colors.Length == _vertices.Length && _colors.Length > 0;

    public void MarkChanged() => Version++;

    /// <summary>Box around the vertices in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _boundsVersion = Version;
                if (_vertices.Length == 0) _min = _max = Vector3.Zero;
                else
                {
                    _min = _max = _vertices[0];
                    foreach (var v in _vertices)
                    {
                        _min = Vector3.Min(_min, v);
                        _max = Vector3.Max(_max, v);
                    }
                }
            }
            return (_min, _max);
        }
    }

    /// <summary>An independent copy (arrays copied).</summary>
    public Mesh Clone() => new(Name)
    {
        _vertices = (Vector3[])_vertices.Clone(),
        _triangles = (int[])_triangles.Clone(),
        _colors = (Color[])_colors.Clone(),
        _uv = (Vector2[])_uv.Clone(),
        _normals = (Vector3[])_normals.Clone(),
    };

    /// <summary>A width × height rectangle centred on the origin in the xy plane, facing -z, uv over the whole texture.</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f, string name = "Quad")
    {
        float x = width * 0.5f, y = height * 0.5f;
        return new Mesh(name)
        {
            Vertices = [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        };
    }
}
