/*
 * Runs a round of Stack: Start colours the pillar and base behind the start menu, StartGame clears
 * the old tower, and half a second later GenerateCubeDelayed places the first block. GenerateCube
 * makes each new block a child of the one below, so the tower is one chain that passes size and
 * rotation upwards. RandomizeColor also sets the pace, since a colouring advances the gradient,
 * CubeSpeed and the count that Update checks before it lifts the camera. Start must have stored
 * CameraStartPosition before StartGame restores it.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>
/// Stack: blocks slide in from four corners over the tower; a tap drops one, the overhang is cut off. The
/// script sits on the camera; it owns the menus, sounds, score, the tower bookkeeping, the colours and the rise.
/// </summary>
public sealed class StackMain : MiniGameMain
{
    public const float StartSpeed = 5f, MinSpeed = 5f, MaxSpeed = 15f, SpeedGrowth = 5f;
    public const float GradientStepDivisor = 10f;
    /// <summary>
    /// StartGame zeroes the count, the pillar and base take 1 and 2 and the first block 3, so by
    /// the calls in this class the camera first rises with the fifth block, at 7.
    /// </summary>
    public const int CameraRiseAfterColourings = 6;
    public const int CentreBurst = 5;
    public const float LeftShade = 0.85f, TopShade = 1.25f, RightShade = 1f;
    /// <summary>
    /// Indices into the vertex order of the mesh from BlockMesh.Create; a change of order there
    /// must be matched in these three arrays.
    /// </summary>
    public static readonly int[] LeftFace = [0, 1, 2, 3];
    public static readonly int[] TopFace = [4, 5, 8, 9];
    public static readonly int[] RightFace = [16, 17, 18, 19];


    public AudioClip? StackFallenSound;
    public AudioClip? StackInPlaceSound;
    public AudioClip? RightInCenterSound;
    public ParticleSystem? CollisionEffect;
    public Material? CubeMaterial;
    public GameObject? Cube;
    public Gradient CubeGradient = new();
    public GameObject? CubesParent;
    public GameObject? CubePositions, LeftUp, LeftDown, RightUp, RightDown;
    /// <summary>Templates of a block and of a cut-off piece.</summary>
    public string BlockTemplate = StackNames.Templates.Block, FallingPieceTemplate = StackNames.Templates.FallingPiece;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;
    public Label? ScoreDisplay;

    public static StackMain? Instance;
    public static float CubeSpeed;
    public static int Score;

    public Vector3 CameraStartPosition;
    public float RiseTimer;
    public int ColouringCount;
    public float GradientPosition;
    public Color CubeColor, LeftColor, TopColor, RightColor;
    public GameObject? NewCube, PreviousCube;
    public int Diamonds;

    protected override MiniGameProfile Profile => StackGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake() => LoadFrame();

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        GradientPosition = Engine.Random.Value;
        ColouringCount = 0;
        RandomizeColor(Cube);
        RandomizeColor(CubesParent);
        ShowOnly(StartMenuPanel);
        CameraStartPosition = Transform.Position;
        SetScore(0);
    }

    public override void StartGame()
    {
        ColouringCount = 0;
        CubeSpeed = StartSpeed;
        ShowOnly(GameMenuPanel);
        // The corner set hangs inside the old tower, so it goes back to the base before the tower
        // is destroyed, or it would be lost with it. As first sibling it holds child index 0,
        // which leaves index 1 to the lowest block.
        CubePositions!.Transform.SetParent(CubesParent!.Transform);
        CubePositions.Transform.SetAsFirstSibling();
        CubePositions.Transform.LocalPosition = Vector3.Zero;
        Print(CubesParent.Name);
        SetScore(0);
        var tower = CubesParent.Transform;
        Print(tower.GetChild(0).GameObject.Name);
        // Higher blocks are nested inside the lowest, so destroying child 1 removes them all.
        // Before any block has been placed the base has one child, and the round goes on with
        // nothing cleared.
        if (tower.ChildCount > 1)
        {
            var old = tower.GetChild(1).GameObject;
            old.SetActive(false);
            Destroy(old);
        }
        else Log.Error($"{CubesParent.Name} has no tower to clear: child index 1 is out of range");
        Transform.Position = CameraStartPosition;
        GradientPosition = Engine.Random.Value;
        CountStart();
        Invoke(nameof(GenerateCubeDelayed), 0.5f);
        SendStartText();
    }

    public void GenerateCubeDelayed()
    {
        RandomizeColor(Cube);
        RandomizeColor(CubesParent);
        GenerateCube();
    }

    public void GenerateCube()
    {
        RiseTimer = 0f;
        // After a restart NewCube still refers to the last block of the destroyed tower, so the
        // test falls back to the base.
        PreviousCube = NewCube != null && !NewCube.IsDestroyed && !NewCube.IsDestroyPending ? NewCube : CubesParent;
        var below = PreviousCube!.Transform;
        NewCube = Instantiate(BlockTemplate, below);
        CubePositions!.Transform.SetParent(below);
        CubePositions.Transform.LocalPosition = Vector3.UnitY;
        NewCube.Transform.LocalScale = Vector3.One;
        NewCube.Transform.Rotation = below.Rotation;

        var corner = Engine.Random.Range(0, 4) switch
        {
            0 => LeftUp!,
            1 => LeftDown!,
            2 => RightUp!,
            _ => RightDown!,
        };
        var at = corner.Transform.LocalPosition;
        // At Y 1 the block sits one parent height up. X and Z are in the parent's scale too: on
        // the base, scaled to 3, a corner at 2.2 lies 6.6 world units from the middle.
        NewCube.Transform.LocalPosition = new Vector3(at.X, 1f, at.Z);
        var block = NewCube.GetComponent<StackBlock>()!;
        // Child 0 is the far end and child 1 the near end, in the order StackScene creates them.
        block.FirstTarget = corner.Transform.GetChild(0).GameObject;
        block.SecondTarget = corner.Transform.GetChild(1).GameObject;

        RandomizeColor(NewCube);
        block.LeftColor = LeftColor;
        block.TopColor = TopColor;
        block.RightColor = RightColor;
    }

    /// <summary>Takes the next colour of the gradient for one block: material, draw order and three face shades.</summary>
    public void RandomizeColor(object? target)
    {
        // Null or a target of another type leaves the count, gradient and speed untouched.
        if (target is not GameObject block) return;
        ColouringCount++;
        var renderer = block.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Material = CubeMaterial;
            renderer.SortingOrder = ColouringCount + 1;
        }
        var dt = Time.DeltaTime;
        // At 60 frames a second one call adds 1/600 to the gradient and 1/12 to the speed, so the
        // speed goes from 5 to 15 in 120 calls.
        GradientPosition += dt / GradientStepDivisor;
        CubeSpeed = Math.Clamp(CubeSpeed + SpeedGrowth * dt, MinSpeed, MaxSpeed);
        var t = GradientPosition;
        if (t >= 1f) GradientPosition = t = 0f;
        CubeColor = CubeGradient.Evaluate(t);
        (LeftColor, TopColor, RightColor) = FaceShades(CubeColor);
        Paint(block, LeftColor, TopColor, RightColor);
    }

    /// <summary>
    /// Scales the colour by one minus its brightness, so bright colours are darkened more and white
    /// turns black. For (1, 0.5, 0) the brightness is 0.5925 and the remainder 0.4075, which gives
    /// factors of about 0.346 left, 0.509 top and 0.408 right.
    /// </summary>
    public static (Color Left, Color Top, Color Right) FaceShades(Color colour)
    {
        var luma = 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;
        return (Shade(colour, LeftShade * (1 - luma)), Shade(colour, TopShade * (1 - luma)), Shade(colour, RightShade * (1 - luma)));
    }

    /// <summary>Gives a block's own mesh the three face colours; every other vertex is clear.</summary>
    public static void Paint(GameObject block, Color left, Color top, Color right)
    {
        var filter = block.GetComponent<MeshFilter>();
        var mesh = filter?.Mesh;
        if (mesh == null) return;
        var colours = new Color[mesh.VertexCount];
        Set(LeftFace, left);
        Set(TopFace, top);
        Set(RightFace, right);
        mesh.Colors = colours;

        void Set(int[] face, Color c)
        {
            foreach (var i in face)
                if (i < colours.Length) colours[i] = c;
        }
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    protected override void Update()
    {
        // GenerateCube zeroes RiseTimer, so each new block brings about one second of lift at one
        // unit a second, the height of a block.
        if (ColouringCount > CameraRiseAfterColourings && RiseTimer <= 1f)
        {
            RiseTimer += Time.DeltaTime;
            Transform.Position = MathUtil.MoveTowards(Transform.Position, Transform.Position + Vector3.UnitY, Time.DeltaTime);
        }
        HandleBackKey();
    }

    public void AddOneScore() => SetScore(Score + 1);

    public void PlayStackInPlace() => PlayEffect(StackInPlaceSound);
    public void StackInCenter() => PlayEffect(RightInCenterSound);
    public void StackFallen() => PlayEffect(StackFallenSound);

    public override void GameOver()
    {
        Diamonds = DiamondsForScore(Score);
        ShowGameOverScreen(Score, Diamonds);
    }

    public void WatchVideo()
    {
        // Another press restarts the half second instead of queuing a second call.
        CancelInvoke(nameof(DelayAddForWatchVideo));
        Invoke(nameof(DelayAddForWatchVideo), 0.5f);
    }

    public void DelayAddForWatchVideo()
    {
        WatchVideoButton?.SetActive(false);
        WatchVideoText?.SetActive(false);
    }

    private void SetScore(int value)
    {
        Score = value;
        if (ScoreDisplay != null) ScoreDisplay.Text = value.ToString();
    }
}
