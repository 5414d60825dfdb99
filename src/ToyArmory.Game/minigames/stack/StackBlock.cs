/*
 * Runs one block of the tower from sliding in to coming to rest. FixedUpdate slides it between two
 * targets until a tap calls Drop, which compares the block's local position with its parent's
 * origin and picks one of three endings: a miss, a centred hit or a cut. Each ending stops the
 * slide and uses Invoke to delay what follows, so the script has to stay alive until its last
 * delayed call, which destroys it. StackMain holds the shared speed, score, sounds and template.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>One stack block: slides between its corner's path ends, takes one tap, then is cut, centred or dropped.</summary>
public sealed class StackBlock : Script
{
    public const float TurnDistance = 2f;
    /// <summary>
    /// Measured in the parent's units on both axes, so an offset of exactly 0.025 still counts as
    /// centred.
    /// </summary>
    public const float CentreTolerance = 0.025f;
    public const int FallBehind = -50, FallInFront = 150;

    public GameObject? FirstTarget, SecondTarget, Target;
    public MeshRenderer? BlockRenderer;
    public Color LeftColor, TopColor, RightColor;
    public bool Moving;
    public bool SlidesAlongX;
    public int FallOffOrderShift;
    public GameObject? FallOffPiece;
    public bool CanClick;

    protected override void Start()
    {
        Target = FirstTarget;
        BlockRenderer = GetComponent<MeshRenderer>();
        CanClick = true;
        // A first target with local z 0 lies on the x axis, so the block slides along x; otherwise
        // along z. This choice decides which axis is measured and cut.
        SlidesAlongX = FirstTarget!.Transform.LocalPosition.Z == 0f;
        Moving = true;
    }

    protected override void FixedUpdate()
    {
        // Sliding comes first, so a tap is judged at the position reached in this step. Taps on a
        // widget are ignored, and CanClick is cleared before Drop so that a block can't be dropped
        // twice.
        if (Moving) Slide();
        if (!CanClick || !Input.FixedPointerDown || Engine.UI.RaycastWidget(Input.FixedPointerPosition) != null) return;
        CanClick = false;
        Drop();
    }

    private void Slide()
    {
        var here = Flat(Transform.Position);
        // The block turns round 2 units before an end. Away from both ends Target keeps its last
        // value, which holds the direction between turns.
        if (Vector2.Distance(here, Flat(FirstTarget!.Transform.Position)) <= TurnDistance) Target = SecondTarget;
        else if (Vector2.Distance(here, Flat(SecondTarget!.Transform.Position)) <= TurnDistance) Target = FirstTarget;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, Target!.Transform.Position, StackMain.CubeSpeed * Time.DeltaTime);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Drop()
    {
        var main = StackMain.Instance!;
        var local = Transform.LocalPosition;
        var offset = SlidesAlongX ? local.X : local.Z;
        // At an offset of 1 or more, a block of full width no longer overlaps the one below.
        // Returning here also guarantees that Cut gets an offset below 1 and keeps something.
        if (MathF.Abs(offset) >= 1f)
        {
            FallOffOrderShift = FallShift(SlidesAlongX, offset);
            main.StackFallen();
            if (BlockRenderer != null) BlockRenderer.SortingOrder += FallOffOrderShift;
            var body = GameObject.AddComponent<Rigidbody3D>();
            // With rotation, x and z frozen the block can only fall straight down.
            body.Constraints = RigidbodyConstraints3D.FreezeRotation | RigidbodyConstraints3D.FreezePositionX | RigidbodyConstraints3D.FreezePositionZ;
            Invoke(nameof(GameOver), 1.5f);
            Moving = false;
            return;
        }
        if (MathF.Abs(local.X) <= CentreTolerance && MathF.Abs(local.Z) <= CentreTolerance)
        {
            Print(StackNames.Log.RightInCentre);
            // Snaps to the exact centre one unit up and skips Cut, so the block keeps its size.
            // This comes before the effect, which is placed at the corrected position.
            Transform.LocalPosition = Vector3.UnitY;
            main.StackInCenter();
            CameraFollow.Instance?.Vibrate();
            if (main.CollisionEffect != null)
            {
                main.CollisionEffect.Transform.Position = Transform.Position;
                main.CollisionEffect.Emit(StackMain.CentreBurst);
            }
            Invoke(nameof(GenerateNextIfCenter), 1f);
            main.AddOneScore();
            Moving = false;
            return;
        }
        // Cut must run before SetFallOffColor, as it creates the piece and sets the order shift
        // used there. The next block comes after 1 second; the piece and this script go after 2.
        Cut(offset);
        SetFallOffColor(FallOffPiece);
        main.PlayStackInPlace();
        Invoke(nameof(GenerateNext), 1f);
        Invoke(nameof(KillFallOff), 2f);
        main.AddOneScore();
        Moving = false;
    }

    /// <summary>Keeps the part over the block below and clones the overhang as a falling piece beside it.</summary>
    private void Cut(float d)
    {
        var block = Transform;
        var s = SlidesAlongX ? block.LocalScale.X : block.LocalScale.Z;
        // With a scale of 1 and d = 0.3, kept is 0.7, keptAt 0.15 and pieceAt 0.65. The block then
        // covers -0.2 to 0.5 and the piece 0.5 to 0.8, which together is exactly where the block
        // stood.
        var kept = Math.Clamp(MathF.Abs(1f - MathF.Abs(d)), 0f, 1f);
        FallOffPiece = Instantiate(StackMain.Instance!.FallingPieceTemplate, block.Parent);
        FallOffPiece.Transform.LocalRotation = Quaternion.Identity;
        // The piece starts at its block's place in the draw order; its side then moves it behind or in front.
        if (FallOffPiece.GetComponent<MeshRenderer>() is { } pieceRenderer && BlockRenderer != null) pieceRenderer.SortingOrder = BlockRenderer.SortingOrder;

        var newScale = MathF.Abs(kept * s);
        var keptAt = d > 0 ? 0.5f - 0.5f * kept : 0.5f * kept - 0.5f;
        var pieceAt = d > 0 ? 0.5f + 0.5f * (1f - kept) : -0.5f - 0.5f * (1f - kept);
        var p = block.LocalPosition;
        if (SlidesAlongX)
        {
            block.LocalScale = block.LocalScale with { X = newScale };
            block.LocalPosition = p with { X = keptAt };
            FallOffPiece.Transform.LocalScale = new Vector3(1f - newScale, 1f, 1f);
            FallOffPiece.Transform.LocalPosition = new Vector3(pieceAt, p.Y, p.Z);
        }
        else
        {
            block.LocalScale = block.LocalScale with { Z = newScale };
            block.LocalPosition = p with { Z = keptAt };
            FallOffPiece.Transform.LocalScale = new Vector3(1f, 1f, 1f - newScale);
            FallOffPiece.Transform.LocalPosition = new Vector3(p.X, p.Y, pieceAt);
        }
        FallOffOrderShift = FallShift(SlidesAlongX, d);
    }

    /// <summary>Pieces falling toward the back (+x, or −z) are drawn behind the tower, the others in front.</summary>
    public static int FallShift(bool alongX, float offset) => alongX
        ? (offset > 0 ? FallBehind : FallInFront)
        : (offset > 0 ? FallInFront : FallBehind);

    /// <summary>
    /// Does nothing for null or anything but a GameObject. The shift is added to the order copied
    /// in Cut, so calling this twice would shift the piece twice.
    /// </summary>
    public void SetFallOffColor(object? piece)
    {
        if (piece is not GameObject go) return;
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Material = StackMain.Instance?.CubeMaterial;
            renderer.SortingOrder += FallOffOrderShift;
        }
        StackMain.Paint(go, LeftColor, TopColor, RightColor);
    }

    public void GenerateNext() => StackMain.Instance?.GenerateCube();

    /// <summary>
    /// A centred block has no falling piece to clear away, so the script can end as soon as the
    /// next block is requested. Only the script is destroyed; the block stays in the tower.
    /// </summary>
    public void GenerateNextIfCenter()
    {
        StackMain.Instance?.GenerateCube();
        Destroy(this);
    }

    public void KillFallOff()
    {
        Destroy(FallOffPiece);
        Destroy(this);
    }

    public void GameOver()
    {
        StackMain.Instance?.GameOver();
        Destroy(this);
    }

    public void MoveCameraBack()
    {
        if (CameraFollow.Instance != null) CameraFollow.Instance.Transform.Position = new Vector3(0f, 3.19f, -23.23f);
    }
}
