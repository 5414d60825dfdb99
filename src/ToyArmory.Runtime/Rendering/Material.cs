using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>
/// How a mesh is shaded: a shader name the front-end knows, a main texture with offset and scale,
/// a tint, and further named textures, colours and numbers (such as "_MatCap").
/// Materials are shared by reference: changing one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    /// <summary>Texture times tint times vertex colour, no lighting.</summary>
    public const string UnlitShader = "Unlit";
    /// <summary>Vertex colour times tint, no texture needed.</summary>
    public const string VertexColorShader = "VertexColor";
    /// <summary>Looks the colour up in the "_MatCap" texture by the view-space normal.</summary>
    public const string MatCapShader = "MatCap";
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string shader = UnlitShader, string name = "")
    {
        Shader = shader;
        Name = name;
    }

    public string Name { get; set; }
    public string Shader { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }

    /// <summary>Shift of the texture coordinates; a scrolling background moves this.</summary>
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Named texture; "_MainTex" is the main texture.</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == MainTextureName) MainTexture = texture;
        else _textures[name] = texture;
    }

    public Texture2D? GetTexture(string name) =>
        name == MainTextureName ? MainTexture : _textures.GetValueOrDefault(name);

    public bool HasTexture(string name) => name == MainTextureName || _textures.ContainsKey(name);

    public void SetColor(string name, Color color) => _colors[name] = color;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>The named textures other than the main one, for the front-end.</summary>
    public IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    public Material Clone()
    {
        var copy = new Material(Shader, Name)
        {
            Color = Color,
            MainTexture = MainTexture,
            MainTextureOffset = MainTextureOffset,
            MainTextureScale = MainTextureScale,
        };
        foreach (var (k, v) in _textures) copy._textures[k] = v;
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        return copy;
    }
}
