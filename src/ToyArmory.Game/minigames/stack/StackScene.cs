/*
 * Registers the two templates and puts the Stack scene together in code. Build creates the camera
 * first, then pillar, base, corners and particles, and only then adds StackMain to the camera and
 * fills its fields with those objects. MeshObject gives the pillar, the base and both templates
 * the same mesh to start from. RegisterTemplates has to run before the first block is placed,
 * because StackMain.GenerateCube instantiates it by template name.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>Scene 3, stack: an angled orthographic camera over a base block, its pillar, the four corners and the menus.</summary>
public static class StackScene
{
    public const int BuildIndex = StackGame.BuildNumber;
    public const string Name = StackGame.SceneName;
    public static readonly Vector3 BlockSize = new(3f, 1f, 3f);
    public static readonly Vector3 BasePosition = new(0f, -7.5f, 0f);
    /// <summary>The tower is turned so that its +z and −x faces look at the camera, which looks along +z.</summary>
    public const float TowerYaw = 225f;
    public const float CameraPitch = 30f;
    public const float CornerDistance = 2.2f;

    /// <summary>
    /// One mesh serves each object from MeshObject; StackMain.Paint colours a block through
    /// MeshFilter.Mesh, not through this shared one.
    /// </summary>
    private static readonly Mesh SharedBlock = BlockMesh.Create();

    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(StackNames.Templates.Block, e =>
        {
            var block = MeshObject(e, StackNames.Templates.Block);
            block.AddComponent<StackBlock>();
            return block;
        });
        engine.Templates.Register(StackNames.Templates.FallingPiece, e =>
        {
            var piece = MeshObject(e, StackNames.Templates.FallingPiece);
            var body = piece.AddComponent<Rigidbody3D>();
            // With rotation frozen, a cut-off piece drops without tumbling.
            body.Constraints = RigidbodyConstraints3D.FreezeRotation;
            return piece;
        });
    }

    public static void Build(Engine engine)
    {
        var material = new Material(Material.VertexColorShader, StackNames.Art.BlockMaterial);

        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6f;
        // A soft dawn sky, light at the top, behind the tower wherever the camera goes.
        camera.BackgroundColor = StackArt.SkyTop;
        camera.BackgroundBottomColor = StackArt.SkyBottom;
        cameraObject.Transform.Rotation = MathUtil.EulerDegrees(CameraPitch, 0f, 0f);
        cameraObject.AddComponent<CameraFollow>();

        var pillar = MeshObject(engine, StackNames.Objects.Pillar);
        // The pillar's centre lies half a base block plus half its own 10 units below the base:
        // -7.5 - 5.5 = -13, so its top at -8 meets the underside of the base.
        pillar.Transform.Position = BasePosition - new Vector3(0, 0.5f + 5f, 0);
        pillar.Transform.LocalScale = new Vector3(BlockSize.X, 10f, BlockSize.Z);
        pillar.Transform.Rotation = MathUtil.EulerDegrees(0, TowerYaw, 0);

        var cubesParent = MeshObject(engine, StackNames.Objects.Tower);
        cubesParent.Transform.Position = BasePosition;
        cubesParent.Transform.LocalScale = BlockSize;
        cubesParent.Transform.Rotation = MathUtil.EulerDegrees(0, TowerYaw, 0);

        // The corners are children of this one object, so StackMain can carry the whole set up the
        // tower by moving it, and their distances scale with the block it hangs on.
        var positions = new GameObject(engine, StackNames.Objects.CornerSet, cubesParent.Transform);
        // The far end is relative to its corner: from (-2.2, 0, 0) an offset of (4.4, 0, 0) leads
        // to (2.2, 0, 0), so the path crosses the middle of the tower and runs as far beyond it.
        // StackMain.GenerateCube picks the ends by child index, so their order of creation
        // matters.
        GameObject Corner(string name, Vector3 at)
        {
            var corner = new GameObject(engine, name, positions.Transform);
            corner.Transform.LocalPosition = at;
            // First the far end (where a new block heads), then the corner itself.
            new GameObject(engine, StackNames.Objects.FarEnd(name), corner.Transform).Transform.LocalPosition = -2f * at;
            new GameObject(engine, StackNames.Objects.NearEnd(name), corner.Transform).Transform.LocalPosition = Vector3.Zero;
            return corner;
        }
        // leftUp and rightDown lie on the x axis, leftDown and rightUp on z, so the two ends of a
        // path differ along one axis of the tower.
        var leftUp = Corner(StackNames.Objects.LeftUp, new Vector3(-CornerDistance, 0, 0));
        var leftDown = Corner(StackNames.Objects.LeftDown, new Vector3(0, 0, -CornerDistance));
        var rightUp = Corner(StackNames.Objects.RightUp, new Vector3(0, 0, CornerDistance));
        var rightDown = Corner(StackNames.Objects.RightDown, new Vector3(CornerDistance, 0, 0));

        var burst = new GameObject(engine, StackNames.Objects.CentreBurst);
        var particles = burst.AddComponent<ParticleSystem>();
        // With no autoplay, loop or rate, the system gives out particles only when code asks for a
        // burst.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.RateOverTime = 0;
        particles.StartLifetime = new ParticleRange(0.4f, 0.8f);
        particles.StartSpeed = new ParticleRange(2f, 4f);
        particles.StartSize = new ParticleRange(0.15f, 0.35f);
        particles.StartColor = new ParticleColorRange(Palette.Paper, Palette.FlatSun);
        particles.Shape = ParticleShapeType.Circle;
        particles.Sprite = Backdrops.Hexagon;
        // Blocks take their colouring count plus one as sorting order, so the burst stays in front
        // up to the 998th colouring.
        particles.SortingOrder = 1000;

        // StackMain can be added before its fields are filled, because its Start yields for the
        // first-frame wait before it reads the pillar, the base or the camera position.
        var main = cameraObject.AddComponent<StackMain>();
        var menus = MiniGameMenus.Build(engine, cameraObject, new MiniGameMenuOptions { Title = StackGame.Definition.Title, Hint = "TAP TO DROP", WatchVideo = true });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;

        MiniGameSound.Wire(engine, cameraObject, main, StackGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.StackFallenSound = SoundBank.Get(FrameNames.Sounds.LifeLost);
        main.StackInPlaceSound = SoundBank.Get(FrameNames.Sounds.Cut);
        main.RightInCenterSound = SoundBank.Get(FrameNames.Sounds.Perfect);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.CollisionEffect = particles;
        main.CubeMaterial = material;
        main.Cube = pillar;
        main.CubeGradient = StackArt.BlockGradient();
        main.CubesParent = cubesParent;
        main.CubePositions = positions;
        main.LeftUp = leftUp;
        main.LeftDown = leftDown;
        main.RightUp = rightUp;
        main.RightDown = rightDown;
    }

    private static GameObject MeshObject(Engine engine, string name)
    {
        var block = new GameObject(engine, name);
        block.AddComponent<MeshFilter>().SharedMesh = SharedBlock;
        block.AddComponent<MeshRenderer>().Material = new Material(Material.VertexColorShader);
        return block;
    }
}
