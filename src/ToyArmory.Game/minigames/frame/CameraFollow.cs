/*
 * Moves the camera in two stages that share its position. FixedUpdate damps x and y towards
 * Player, and Update adds a random offset while a shake started by ShakeCamera lasts. That offset
 * stays in the position, so the next follow step damps from the shaken place.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>The mini-game camera: a smooth follow of the player, screen shake and phone vibration.</summary>
public sealed class CameraFollow : Script
{
    public static CameraFollow? Instance;

    /// <summary>
    /// Damping state that SmoothDamp carries from one fixed step to the next; clearing it in
    /// mid-follow would make the camera jerk.
    /// </summary>
    public Vector2 Velocity;
    public float SmoothTimeY;
    public float SmoothTimeX;
    public GameObject? Player;
    public float ShakeTimer;
    public float ShakeAmount;
    public bool IsStickBridge;

    private Vector3 StartPosition => new(0f, IsStickBridge ? 1f : 0f, -10f);

    protected override void Awake()
    {
        Instance = this;
        Transform.Position = StartPosition;
    }

    protected override void OnEnable() => Transform.Position = StartPosition;

    // A scene whose main script moves the camera itself sets no player; the follow then rests.
    protected override void FixedUpdate()
    {
        if (Player == null) return;
        var position = Transform.Position;
        var target = Player.Transform.Position;
        var x = Smoothing.SmoothDamp(position.X, target.X, ref Velocity.X, SmoothTimeX, Time.DeltaTime);
        var y = Smoothing.SmoothDamp(position.Y, target.Y, ref Velocity.Y, SmoothTimeY, Time.DeltaTime);
        Transform.Position = new Vector3(x, y, position.Z);
    }

    protected override void Update()
    {
        // Zero still counts as running: a shake of 0.05 s at 0.02 s per frame moves the camera in
        // three frames, then the timer is -0.01.
        if (ShakeTimer < 0) return;
        var p = Engine.Random.InsideUnitCircle;
        Transform.Position += new Vector3(p.X * ShakeAmount, p.Y * ShakeAmount, 0f);
        ShakeTimer -= Time.DeltaTime;
    }

    public void ShakeCamera(float shakePwr, float shakeDur)
    {
        ShakeTimer = shakeDur;
        ShakeAmount = shakePwr;
    }

    public void Vibrate() => Engine.Host.Call(HostMethods.Vibrate, "");
}
