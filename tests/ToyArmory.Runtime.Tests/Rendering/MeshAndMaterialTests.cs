/*
 * Exercises meshes, mesh filters, materials, line renderers and text labels, checking values that
 * are worked out from their settings: bounds, version numbers, private copies and texture slots.
 * Tests that need components build a fresh engine through Create and attach them to new
 * GameObjects, so no state passes from one test to the next. Most follow the same path: set a
 * property, read the derived value, change something and read it again. Expected bounds are worked
 * out by hand from the sizes, positions and angles given in the test.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;
using static ToyArmory.Runtime.Tests.Rendering.RenderTestKit;
using static ToyArmory.Runtime.Tests.TestEngine;

namespace ToyArmory.Runtime.Tests.Rendering;

public class MeshAndMaterialTests
{
    [Fact]
    public void EveryChangeBumpsTheVersionAndBoundsFollowTheVertices()
    {
        var mesh = Mesh.CreateQuad(2f, 4f);
        var version = mesh.Version;
        Assert.Equal((new Vector3(-1, -2, 0), new Vector3(1, 2, 0)), mesh.LocalBounds);

        mesh.Colors = new Color[mesh.VertexCount];
        Assert.True(mesh.Version > version);
        Assert.True(mesh.HasVertexColors);

        version = mesh.Version;
        // Writing one array element does not run the Vertices setter, so the mesh cannot notice
        // it; MarkChanged has to follow for the version and the bounds to catch up.
        mesh.Vertices[0] = new Vector3(-5, -2, 0);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(-5f, mesh.LocalBounds.Min.X);
    }

    [Fact]
    public void ReadingTheFiltersOwnMeshCopiesASharedOne()
    {
        var engine = Create();
        var shared = Mesh.CreateQuad();
        var first = new GameObject(engine, "block1").AddComponent<MeshFilter>();
        var second = new GameObject(engine, "block2").AddComponent<MeshFilter>();
        first.SharedMesh = second.SharedMesh = shared;

        // Reading Mesh on a filter that holds a shared mesh makes a copy and puts it in this
        // filter's SharedMesh as well. Later reads return that same copy, so recolouring it leaves
        // the other block alone.
        var own = first.Mesh!;
        own.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Mesh);
        Assert.Same(own, first.SharedMesh);
        Assert.Empty(shared.Colors);
        Assert.Same(shared, second.SharedMesh);
    }

    [Fact]
    public void MeshRendererBoundsAndDrawabilityComeFromTheFilter()
    {
        var engine = Create();
        var go = new GameObject(engine, "cube");
        var renderer = go.AddComponent<MeshRenderer>();
        Assert.False(renderer.HasContent);

        go.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad(2f, 1f);
        go.Transform.Position = new Vector3(0, 3, 0);
        // The quad spans x -1 to 1 and y -0.5 to 0.5. A quarter turn swaps these spans, and the
        // move up by 3 turns y -1 to 1 into 2 to 4.
        go.Transform.LocalAngleZ = 90;
        Assert.True(renderer.HasContent);
        AssertNear(new Vector3(-0.5f, 2, 0), renderer.Bounds.Min);
        AssertNear(new Vector3(0.5f, 4, 0), renderer.Bounds.Max);
    }

    [Fact]
    public void MaterialKeepsNamedTexturesAndTreatsMainTexAsTheMainTexture()
    {
        var matcap = new Texture2D(4, 4, name: "cap");
        var main = new Texture2D(4, 4, name: "main");
        var material = new Material(Material.MatCapShader);
        material.SetTexture("_MatCap", matcap);
        material.SetTexture("_MainTex", main);
        material.MainTextureOffset = new Vector2(0.25f, 0);

        Assert.Same(matcap, material.GetTexture("_MatCap"));
        Assert.Same(main, material.MainTexture);
        Assert.Null(material.GetTexture("_Other"));
        // The name _MainTex is routed to the MainTexture property and does not appear in the table
        // of named textures.
        Assert.False(material.Textures.ContainsKey("_MainTex"));

        var copy = material.Clone();
        // The clone has its own texture table, so clearing a slot there must not reach the
        // material it came from.
        copy.SetTexture("_MatCap", null);
        Assert.Same(matcap, material.GetTexture("_MatCap"));
        Assert.Equal(new Vector2(0.25f, 0), copy.MainTextureOffset);
    }

    [Fact]
    public void LineBoundsUseWorldOrLocalPoints()
    {
        var engine = Create();
        var line = new GameObject(engine, "aim").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(10, 0, 0);
        // With no width, the expected corners are the points themselves.
        line.StartWidth = line.EndWidth = 0f;
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(2, 3, 0)]);
        AssertNear(new Vector3(2, 3, 0), line.Bounds.Max);

        // The same points now count from the object at x 10, so x 2 becomes 12; in world space
        // that position was ignored.
        line.UseWorldSpace = false;
        AssertNear(new Vector3(12, 3, 0), line.Bounds.Max);
        AssertNear(new Vector3(12, 3, 0), line.GetWorldPosition(1));

        // Growing the count adds points at zero. Valid indexes are then 0 to 2, so 3 is refused.
        line.PositionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }

    [Theory]
    [InlineData(WorldTextAnchor.MiddleCenter, -1.1f, -0.5f)]
    [InlineData(WorldTextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(WorldTextAnchor.UpperRight, -2.2f, -1f)]
    public void LabelBoundsSitAroundTheAnchor(WorldTextAnchor anchor, float minX, float minY)
    {
        var engine = Create();
        var label = new GameObject(engine, "value").AddComponent<WorldLabel>();
        label.Text = "1234";
        label.CharacterSize = 1f;
        label.Anchor = anchor;
        // Four glyphs at size 1 are 2.2 wide and 1 high, 0.55 a glyph. Centring therefore starts
        // at -1.1 and -0.5, and an upper right anchor at -2.2 and -1.
        var (min, max) = label.LocalRect;
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(4 * WorldLabel.AverageGlyphWidth, max.X - min.X, 4);
        Assert.Equal(1f, max.Y - min.Y, 4);
    }
}
