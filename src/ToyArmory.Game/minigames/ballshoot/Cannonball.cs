/*
 * Sorts the ball's contacts into outcomes and carries them out. Trigger and collision events both
 * lead to Touched, which goes by the other object's name or tag to FellBack, Caught, Crashed or a
 * bounce sound. The first three halt the ball through Stop and clear the shared thrown flag; a
 * catch scores and moves the game on, while the other two end the run and hide the ball after a
 * delay.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>The ball: decides what a contact means — a catch, a fall back into the firing cannon, a crash, a wall.</summary>
public sealed class Cannonball : Script
{
    public const float HideDelay = 0.75f;
    /// <summary>
    /// The sound follows the crash by 0.5 s, a quarter of a second before the ball is hidden; the
    /// hiding itself coincides with the end of the shake.
    /// </summary>
    public const float GameOverSoundDelay = 0.5f;
    public const float ShakePower = 0.14f, ShakeDuration = 0.75f;

    protected override void OnTriggerEnter2D(Collider2D other) => Touched(other.GameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.GameObject);

    private void Touched(GameObject other)
    {
        var main = BallShootMain.Instance;
        if (main == null) return;
        var name = other.Name;
        if (name is BallShootNames.Objects.CatchZone0 or BallShootNames.Objects.CatchZone1)
        {
            var activeName = BallShootMain.ActiveCannon?.Name;
            // The same zone can mean success or failure, depending on which cannon is active. With
            // Cannon0 active, touching BotColl0 is a fall back and touching BotColl1 is a catch.
            // With no active cannon the name is null, neither pair matches, and the contact counts
            // as a catch.
            var fellBack = (name == BallShootNames.Objects.CatchZone0 && activeName == BallShootNames.Objects.Cannon0) || (name == BallShootNames.Objects.CatchZone1 && activeName == BallShootNames.Objects.Cannon1);
            if (fellBack) FellBack(main);
            else Caught(main, name);
        }
        if (name == BallShootNames.Objects.DeathZone) Crashed(main);
        if (other.CompareTag(BallShootNames.Tags.Wall)) main.PlayBounceSound();
    }

    /// <summary>Back into the cannon that fired it: the run ends without a sound.</summary>
    private void FellBack(BallShootMain main)
    {
        BallShootMain.GameOn = false;
        Stop();
        Invoke(nameof(HideBall), HideDelay);
        BallShootCannon.IsBallThrown = false;
        main.GameOver();
    }

    private void Caught(BallShootMain main, string zone)
    {
        main.CheckForWallReposition();
        main.AddScore();
        main.PlayBullsEyeSound();
        BallShootCannon.Instance?.PlayCatchAnimation();
        Print(zone == BallShootNames.Objects.CatchZone0 ? BallShootNames.Log.CaughtAtCannon0 : BallShootNames.Log.CaughtAtCannon1);
        Stop();
        main.RepositionNextCannon();
        // Hidden at once, with no delay as after a lost ball, because play goes on from the next
        // cannon.
        GameObject.SetActive(false);
        BallShootCannon.IsBallThrown = false;
    }

    private void Crashed(BallShootMain main)
    {
        main.GameOver();
        Invoke(nameof(PlayGameOverSound), GameOverSoundDelay);
        BallShootMain.GameOn = false;
        Stop();
        BallShootCannon.IsBallThrown = false;
        var camera = CameraFollow.Instance;
        camera?.ShakeCamera(ShakePower, ShakeDuration);
        camera?.Vibrate();
        main.PlayCrashSound();
        Invoke(nameof(HideBall), HideDelay);
    }

    /// <summary>
    /// Looks the main script up again when the delay has run out, so nothing plays if it has gone
    /// by then.
    /// </summary>
    public void PlayGameOverSound() => BallShootMain.Instance?.PlayGameOverSound();

    public void HideBall() => GameObject.SetActive(false);

    /// <summary>
    /// Switching the collider off keeps the ball from reporting further contacts while it waits to
    /// be hidden, so one loss is not counted twice. Gravity is left as it was.
    /// </summary>
    private void Stop()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Vector2.Zero;
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = false;
    }
}
