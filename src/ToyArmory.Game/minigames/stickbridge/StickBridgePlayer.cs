using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>The stick-bridge player: stops at a platform's end, dies flipped at a platform, picks up diamonds.</summary>
public sealed class StickBridgePlayer : Script
{
    private BoxCollider2D? _box;
    private Vector2 _uprightOffset;
    private Animator? _walk;

    protected override void Awake()
    {
        _box = GetComponent<BoxCollider2D>();
        if (_box != null) _uprightOffset = _box.Offset;
        _walk = GetComponent<Animator>();
    }

    // The walk is switched off wherever the stride happens to be; a standing player goes back to its first frame.
    protected override void LateUpdate()
    {
        if (_walk is not { Enabled: false } || _walk.CurrentState == null || _walk.Time == 0f) return;
        _walk.Play(_walk.CurrentState);
        _walk.Sample();
    }

    // A flip about x turns the picture upside down under the stick; the 2D shape follows it here.
    protected override void FixedUpdate()
    {
        if (_box == null) return;
        var flipped = Transform.Up.Y < 0f;
        var offset = flipped ? -_uprightOffset : _uprightOffset;
        if (_box.Offset != offset) _box.Offset = offset;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = StickBridgeMain.Instance;
        if (main == null) return;
        switch (other.Name)
        {
            case StickBridgeNames.Objects.Tip:
                break;
            case StickBridgeNames.Objects.PlatformEnd:
                if (!StickBridgeMain.CrossingSafe) break;
                StickBridgeMain.PlayerWalking = false;
                StickBridgeMain.CameraFollowsPlayer = false;
                if (StickBridgeMain.PlayerAnimator != null) StickBridgeMain.PlayerAnimator.Enabled = false;
                StickBridgeMain.RepositionStick();
                break;
            case StickBridgeNames.Objects.Platform:
                if (Transform.LocalRotation != Quaternion.Identity) main.Die();
                Transform.LocalRotation = Quaternion.Identity;
                break;
            case StickBridgeNames.Objects.Diamond:
                main.AddOneDiamond();
                other.GameObject.SetActive(false);
                break;
        }
    }
}
