/*
 * Drives a round of Stack from the camera object. Start colours the pillar and base and shows the
 * start menu; StartGame clears the old tower and, half a second later, the first GenerateCube
 * runs. From then on CubeScript calls back: a landed block adds a point and asks for the next one,
 * a missed block leads to GameOver. Each block is a child of the one below, so size and position
 * carry up the tower. RandomizeColor does more than colour: it also advances the draw order and
 * the sliding speed, which CubeScript reads from the static cubeSpeed.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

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
    /// The pillar and base take colourings 1 and 2 of a round, so the count first passes 6 with the
    /// fifth block.
    /// </summary>
    public const int CameraRiseAfterColourings = 6;
    public const int CentreBurst = 5;
    public const float LeftShade = 0.85f, TopShade = 1.25f, RightShade = 1f;
    /// <summary>
    /// Indices into BlockMesh's vertex order: the +z, top and −x faces. They must change together
    /// with that layout.
    /// </summary>
    public static readonly int[] LeftFace = [0, 1, 2, 3];
    public static readonly int[] TopFace = [4, 5, 8, 9];
    public static readonly int[] RightFace = [16, 17, 18, 19];


    public AudioClip? stackFallen;
    public AudioClip? stackInPlace;
    public AudioClip? rightInCenter;
    public ParticleSystem? collisionEffect;
    public Material? cubeMat;
    public GameObject? cube;
    public Gradient cubeGradient = new();
    public GameObject? cubesParent;
    public GameObject? cubePositions, leftUp, leftDown, rightUp, rightDown;
    /// <summary>Templates of a block and of a cut-off piece.</summary>
    public string blockTemplate = "Cube", fallingPieceTemplate = "FallingPiece";
    public GameObject? startMenu;
    public GameObject? gameMenu;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;
    public Label? scoreDisplay;

    public static StackMain? Instance;
    public static float cubeSpeed;
    public static int score;

    public Vector3 camStartPos;
    public float timer;
    public int cubeCtrl;
    public float startColorValue;
    public Color cubeColor, leftColor, topColor, rightColor;
    public GameObject? newCube, prevCube;
    public int diamonds;

    protected override MiniGameProfile Profile => StackGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake() => LoadFrame();

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        startColorValue = Engine.Random.Value;
        cubeCtrl = 0;
        RandomizeColor(cube);
        RandomizeColor(cubesParent);
        ShowOnly(startMenu);
        // StartGame returns the camera here, undoing the rise of the round before.
        camStartPos = Transform.Position;
        SetScore(0);
    }

    public override void StartGame()
    {
        cubeCtrl = 0;
        cubeSpeed = StartSpeed;
        ShowOnly(gameMenu);
        // The corner markers hang under the last block by the end of a round, so they must move
        // out before the tower is destroyed. As first sibling they are child 0, which leaves child
        // 1 for the lowest block.
        cubePositions!.Transform.SetParent(cubesParent!.Transform);
        cubePositions.Transform.SetAsFirstSibling();
        cubePositions.Transform.LocalPosition = Vector3.Zero;
        Print(cubesParent.Name);
        SetScore(0);
        var tower = cubesParent.Transform;
        Print(tower.GetChild(0).GameObject.Name);
        if (tower.ChildCount > 1)
        {
            // Destroying the lowest block takes the whole tower with it, since the later blocks
            // are nested inside. Deactivating it first hides it at once.
            var old = tower.GetChild(1).GameObject;
            old.SetActive(false);
            Destroy(old);
        }
        else Log.Error($"{cubesParent.Name} has no tower to clear: child index 1 is out of range");
        Transform.Position = camStartPos;
        startColorValue = Engine.Random.Value;
        CountStart();
        Invoke(nameof(GenerateCubeDelayed), 0.5f);
        SendStartText();
    }

    public void GenerateCubeDelayed()
    {
        // Pillar before base: the count sets the draw order, so they get 2 and 3 and the first
        // block gets 4, drawn over them.
        RandomizeColor(cube);
        RandomizeColor(cubesParent);
        GenerateCube();
    }

    public void GenerateCube()
    {
        timer = 0f;
        // After a restart newCube is destroyed or about to be, so the new tower starts on the
        // base.
        prevCube = newCube != null && !newCube.IsDestroyed && !newCube.IsDestroyPending ? newCube : cubesParent;
        var below = prevCube!.Transform;
        newCube = Instantiate(blockTemplate, below);
        cubePositions!.Transform.SetParent(below);
        cubePositions.Transform.LocalPosition = Vector3.UnitY;
        // A local scale of one means exactly the size of the block below, cuts included: after
        // keeping 0.7 and then 0.8 along x, the next block is 3 × 0.56 = 1.68 units wide.
        newCube.Transform.LocalScale = Vector3.One;
        newCube.Transform.Rotation = below.Rotation;

        var corner = Engine.Random.Range(0, 4) switch
        {
            0 => leftUp!,
            1 => leftDown!,
            2 => rightUp!,
            _ => rightDown!,
        };
        var at = corner.Transform.LocalPosition;
        newCube.Transform.LocalPosition = new Vector3(at.X, 1f, at.Z);
        var block = newCube.GetComponent<CubeScript>()!;
        // Child 0 is the far end and child 1 the corner itself, in the order StackScene creates
        // them.
        block.firstTarget = corner.Transform.GetChild(0).GameObject;
        block.secondTarget = corner.Transform.GetChild(1).GameObject;

        RandomizeColor(newCube);
        // The block keeps these shades so that its cut-off piece can be painted to match.
        block.leftColor = leftColor;
        block.topColor = topColor;
        block.rightColor = rightColor;
    }

    /// <summary>Takes the next colour of the gradient for one block: material, draw order and three face shades.</summary>
    public void RandomizeColor(object? target)
    {
        if (target is not GameObject block) return;
        cubeCtrl++;
        var renderer = block.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Material = cubeMat;
            renderer.SortingOrder = cubeCtrl + 1;
        }
        // Colour and speed move by one frame's time per colouring, not continuously: at 0.02
        // seconds the gradient advances 0.002 and the speed rises 0.1, up to 15.
        var dt = Time.DeltaTime;
        startColorValue += dt / GradientStepDivisor;
        cubeSpeed = Math.Clamp(cubeSpeed + SpeedGrowth * dt, MinSpeed, MaxSpeed);
        var t = startColorValue;
        // The jump back to 0 does not show, because the block gradient begins and ends with the
        // same colour.
        if (t >= 1f) startColorValue = t = 0f;
        cubeColor = cubeGradient.Evaluate(t);
        (leftColor, topColor, rightColor) = FaceShades(cubeColor);
        Paint(block, leftColor, topColor, rightColor);
    }

    public static (Color Left, Color Top, Color Right) FaceShades(Color colour)
    {
        // Brighter colours are darkened more: a luma of 0.4 gives factors 0.51, 0.75 and 0.6 for
        // left, top and right, while white would turn black.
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
        // GenerateCube sets timer to 0, which starts about a second of rise at one unit per
        // second, close to the height of one block.
        if (cubeCtrl > CameraRiseAfterColourings && timer <= 1f)
        {
            timer += Time.DeltaTime;
            Transform.Position = MathUtil.MoveTowards(Transform.Position, Transform.Position + Vector3.UnitY, Time.DeltaTime);
        }
        HandleBackKey();
    }

    public void AddOneScore() => SetScore(score + 1);

    public void PlayStackInPlace() => PlayEffect(stackInPlace);
    public void StackInCenter() => PlayEffect(rightInCenter);
    public void StackFallen() => PlayEffect(stackFallen);

    public override void GameOver()
    {
        diamonds = DiamondsForScore(score);
        ShowGameOverScreen(score, diamonds);
    }

    public void WatchVideo()
    {
        // Drops a pending call first, so a repeated request restarts the half second.
        CancelInvoke(nameof(DelayAddForWatchVideo));
        Invoke(nameof(DelayAddForWatchVideo), 0.5f);
    }

    public void DelayAddForWatchVideo()
    {
        watchVideoButton?.SetActive(false);
        watchVideoText?.SetActive(false);
    }

    private void SetScore(int value)
    {
        score = value;
        if (scoreDisplay != null) scoreDisplay.Text = value.ToString();
    }
}
