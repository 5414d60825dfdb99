/*
 * Two callbacks move the same Transform: FixedUpdate damps it towards the player on x and y, and
 * Update adds random shake offsets on top while the timer set by ShakeCamera runs down.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>The mini-game camera: a smooth follow of the player, screen shake and phone vibration.</summary>
public sealed class CameraFollow : Script
{
    public static CameraFollow? Instance;

    /// <summary>
    /// SmoothDamp updates this by ref, so it must persist between fixed steps for the motion to
    /// stay smooth.
    /// </summary>
    public Vector2 velocity;
    public float smoothTimeY;
    public float smoothTimeX;
    public GameObject? player;
    public float shakeTimer;
    public float shakeAmount;
    public bool stickBridge;

    private Vector3 StartPosition => new(0f, stickBridge ? 1f : 0f, -10f);

    protected override void Awake()
    {
        Instance = this;
        Transform.Position = StartPosition;
    }

    /// <summary>
    /// Enabling again resets the position but keeps velocity and a running shake.
    /// </summary>
    protected override void OnEnable() => Transform.Position = StartPosition;

    // A scene whose main script moves the camera itself sets no player; the follow then rests.
    protected override void FixedUpdate()
    {
        if (player == null) return;
        var position = Transform.Position;
        var target = player.Transform.Position;
        var x = Smoothing.SmoothDamp(position.X, target.X, ref velocity.X, smoothTimeX, Time.DeltaTime);
        var y = Smoothing.SmoothDamp(position.Y, target.Y, ref velocity.Y, smoothTimeY, Time.DeltaTime);
        Transform.Position = new Vector3(x, y, position.Z);
    }

    protected override void Update()
    {
        // Zero still passes: with timer and amount at their default 0, the offset is zero and the
        // countdown then takes the timer negative.
        if (shakeTimer < 0) return;
        var p = Engine.Random.InsideUnitCircle;
        Transform.Position += new Vector3(p.X * shakeAmount, p.Y * shakeAmount, 0f);
        shakeTimer -= Time.DeltaTime;
    }

    /// <summary>
    /// A second call replaces the running shake's strength and remaining time instead of adding to
    /// them.
    /// </summary>
    public void ShakeCamera(float shakePwr, float shakeDur)
    {
        shakeTimer = shakeDur;
        shakeAmount = shakePwr;
    }

    public void Vibrate() => Engine.Host.Call("Vibrate", "");
}
