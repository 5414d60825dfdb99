/*
 * Runs one block from its first slide to its landing. StackMain.GenerateCube sets the targets and
 * colours, Start picks the sliding axis from them, and FixedUpdate slides the block until a tap
 * calls Drop, which ends in a miss, a centred landing or a cut. Delayed calls then ask StackMain
 * for the next block or the end of the game, and the script removes itself while the block stays
 * in the tower. Offsets are local to the block below, so 1 means one width of that block.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>One stack block: slides between its corner's path ends, takes one tap, then is cut, centred or dropped.</summary>
public sealed class CubeScript : Script
{
    public const float TurnDistance = 2f;
    /// <summary>
    /// Measured in widths of the block below: 0.025 is 0.075 world units on a full block 3 units
    /// wide.
    /// </summary>
    public const float CentreTolerance = 0.025f;
    public const int FallBehind = -50, FallInFront = 150;

    public GameObject? firstTarget, secondTarget, target;
    public MeshRenderer? thisMesh;
    public Color leftColor, topColor, rightColor;
    public bool move;
    public bool scaleInX;
    public int fallOffRenderOreder;
    public GameObject? fallOff;
    public bool canClick;

    protected override void Start()
    {
        target = firstTarget;
        thisMesh = GetComponent<MeshRenderer>();
        canClick = true;
        // The far target differs from its corner only along the sliding axis, so a local z of 0
        // means a slide along x. This needs firstTarget to be set before Start runs.
        scaleInX = firstTarget!.Transform.LocalPosition.Z == 0f;
        move = true;
    }

    protected override void FixedUpdate()
    {
        if (move) Slide();
        // The slide comes first, so a tap is judged at this step's position. A tap over a widget
        // leaves canClick set and the block sliding.
        if (!canClick || !Input.FixedPointerDown || Engine.UI.RaycastWidget(Input.FixedPointerPosition) != null) return;
        canClick = false;
        Drop();
    }

    private void Slide()
    {
        var here = Flat(Transform.Position);
        // Turns before the end is reached. Flat drops depth, and with the tower at 225° yaw 2
        // units in world x are about 2.8 units along the path.
        if (Vector2.Distance(here, Flat(firstTarget!.Transform.Position)) <= TurnDistance) target = secondTarget;
        else if (Vector2.Distance(here, Flat(secondTarget!.Transform.Position)) <= TurnDistance) target = firstTarget;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, target!.Transform.Position, StackMain.cubeSpeed * Time.DeltaTime);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Drop()
    {
        var main = StackMain.Instance!;
        var local = Transform.LocalPosition;
        var offset = scaleInX ? local.X : local.Z;
        // A shift of a whole width or more leaves nothing resting on the block below. The block
        // then falls straight down, and the game ends 1.5 seconds later.
        if (MathF.Abs(offset) >= 1f)
        {
            fallOffRenderOreder = FallShift(scaleInX, offset);
            main.StackFallen();
            if (thisMesh != null) thisMesh.SortingOrder += fallOffRenderOreder;
            var body = GameObject.AddComponent<Rigidbody3D>();
            body.Constraints = RigidbodyConstraints3D.FreezeRotation | RigidbodyConstraints3D.FreezePositionX | RigidbodyConstraints3D.FreezePositionZ;
            Invoke(nameof(GameOver), 1.5f);
            move = false;
            return;
        }
        if (MathF.Abs(local.X) <= CentreTolerance && MathF.Abs(local.Z) <= CentreTolerance)
        {
            Print("right in center");
            // Snapping to exactly one block up, with no cut, keeps the full size for the next
            // block and stops small errors from adding up.
            Transform.LocalPosition = Vector3.UnitY;
            main.StackInCenter();
            CameraFollow.Instance?.Vibrate();
            if (main.collisionEffect != null)
            {
                main.collisionEffect.Transform.Position = Transform.Position;
                main.collisionEffect.Emit(StackMain.CentreBurst);
            }
            Invoke(nameof(GenerateNextIfCenter), 1f);
            main.AddOneScore();
            move = false;
            return;
        }
        Cut(offset);
        // Needs Cut to have run: it uses the piece and the draw-order shift stored there.
        SetFallofColor(fallOff);
        main.PlayStackInPlace();
        Invoke(nameof(GenerateNext), 1f);
        Invoke(nameof(KillFallOff), 2f);
        main.AddOneScore();
        move = false;
    }

    /// <summary>Keeps the part over the block below and clones the overhang as a falling piece beside it.</summary>
    private void Cut(float d)
    {
        var block = Transform;
        var s = scaleInX ? block.LocalScale.X : block.LocalScale.Z;
        // With d = 0.3 the block spans −0.2 to 0.8 over a base of −0.5 to 0.5. It keeps 0.7 of its
        // width centred at 0.15, and the piece is 0.3 wide centred at 0.65. A negative d mirrors
        // both centres.
        var kept = Math.Clamp(MathF.Abs(1f - MathF.Abs(d)), 0f, 1f);
        // Parented beside the block, not under it, so the block's new scale does not squeeze the
        // piece.
        fallOff = Instantiate(StackMain.Instance!.fallingPieceTemplate, block.Parent);
        fallOff.Transform.LocalRotation = Quaternion.Identity;
        // The piece starts at its block's place in the draw order; its side then moves it behind or in front.
        if (fallOff.GetComponent<MeshRenderer>() is { } pieceRenderer && thisMesh != null) pieceRenderer.SortingOrder = thisMesh.SortingOrder;

        var newScale = MathF.Abs(kept * s);
        var keptAt = d > 0 ? 0.5f - 0.5f * kept : 0.5f * kept - 0.5f;
        var pieceAt = d > 0 ? 0.5f + 0.5f * (1f - kept) : -0.5f - 0.5f * (1f - kept);
        var p = block.LocalPosition;
        if (scaleInX)
        {
            block.LocalScale = block.LocalScale with { X = newScale };
            block.LocalPosition = p with { X = keptAt };
            fallOff.Transform.LocalScale = new Vector3(1f - newScale, 1f, 1f);
            fallOff.Transform.LocalPosition = new Vector3(pieceAt, p.Y, p.Z);
        }
        else
        {
            block.LocalScale = block.LocalScale with { Z = newScale };
            block.LocalPosition = p with { Z = keptAt };
            fallOff.Transform.LocalScale = new Vector3(1f, 1f, 1f - newScale);
            fallOff.Transform.LocalPosition = new Vector3(p.X, p.Y, pieceAt);
        }
        fallOffRenderOreder = FallShift(scaleInX, d);
    }

    /// <summary>Pieces falling toward the back (+x, or −z) are drawn behind the tower, the others in front.</summary>
    public static int FallShift(bool alongX, float offset) => alongX
        ? (offset > 0 ? FallBehind : FallInFront)
        : (offset > 0 ? FallInFront : FallBehind);

    public void SetFallofColor(object? piece)
    {
        if (piece is not GameObject go) return;
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Material = StackMain.Instance?.cubeMat;
            renderer.SortingOrder += fallOffRenderOreder;
        }
        StackMain.Paint(go, leftColor, topColor, rightColor);
    }

    public void GenerateNext() => StackMain.Instance?.GenerateCube();

    public void GenerateNextIfCenter()
    {
        StackMain.Instance?.GenerateCube();
        Destroy(this);
    }

    public void KillFallOff()
    {
        // Runs a second after GenerateNext, which leaves the script in place because fallOff is
        // still needed here.
        Destroy(fallOff);
        Destroy(this);
    }

    public void GameOver()
    {
        StackMain.Instance?.GameOver();
        Destroy(this);
    }

    public void cameraBack()
    {
        if (CameraFollow.Instance != null) CameraFollow.Instance.Transform.Position = new Vector3(0f, 3.19f, -23.23f);
    }
}
