/*
 * Meteors are pooled, so OnEnable rolls their state anew at each activation, and Update then moves
 * and spins them while SpaceShooterScript.gameOn holds. A bullet's trigger takes one hit off, and
 * the last hit runs Explode, which scores and speeds up later meteors. Contact with the ship or
 * the lower limit goes through PutAway instead, without a score. The static hasDiamondActive is
 * shared by the pool and keeps a second diamond from being rolled while one is in play.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>A pooled meteor: a fresh look, size, toughness, fall and spin at each activation; bullets break it, the ship takes a life.</summary>
public sealed class MeteorScript : Script
{
    public const float LowerLimitY = -27f;
    public const int DiamondChancePercent = 5;
    /// <summary>
    /// Speeds are negative, so a gain is subtracted: from -0.1 and -0.15, ten kills lead to -0.14
    /// and -0.21 units a frame.
    /// </summary>
    public const float MinSpeedGainPerKill = 0.004f, MaxSpeedGainPerKill = 0.006f;
    public const float DiamondScale = 0.3f;

    public static bool hasDiamondActive;

    public float randomScale;
    public Vector3 speed;
    public float rotationSpeed;
    public int lives;
    public SpriteRenderer? thisRend;

    protected override void Awake() => thisRend = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        var random = Engine.Random;
        var looks = SpaceShooterScript.staticMeteorSprites;
        // A tint's delayed way back ends when a meteor is put away: each activation starts untinted.
        thisRend!.Color = Color.White;
        if (looks.Length > 0) thisRend.Sprite = looks[random.Range(0, looks.Length)];

        randomScale = random.Range(0.3f, 1f);
        // Toughness comes from the size rolled first, so a roll of 0.8 that turns into a diamond
        // shrinks to 0.3 but still takes 3 hits.
        lives = LivesFor(randomScale);

        // The integer roll runs from 0 to 99, so 0 to 4 pass, which is 5 in 100.
        if (random.Range(0, 100) <= DiamondChancePercent - 1 && !hasDiamondActive)
        {
            hasDiamondActive = true;
            thisRend.Sprite = SpaceShooterScript.Instance?.diamondSprite;
            randomScale = DiamondScale;
        }

        Transform.LocalScale = new Vector3(randomScale, randomScale, 0f);
        speed = new Vector3(0f, random.Range(SpaceShooterScript.meteorMinSpeed, SpaceShooterScript.meteorMaxSpeed), 0f);
        rotationSpeed = random.Range(0, 2) == 0 ? random.Range(25f, 50f) : random.Range(-50f, -25f);
    }

    /// <summary>Hits a meteor of that size factor takes: 1 below 0.5, 2 below 0.7, else 3.</summary>
    public static int LivesFor(float scale) => scale < 0.5f ? 1 : scale < 0.7f ? 2 : 3;

    protected override void Update()
    {
        if (!SpaceShooterScript.gameOn) return;
        Transform.Position += speed;
        Transform.Rotate(new Vector3(0f, 0f, rotationSpeed * Time.DeltaTime));
        if (Transform.LocalPosition.Y < LowerLimitY) PutAway(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = SpaceShooterScript.Instance;
        if (main == null) return;
        if (other.Tag == "Ball")
        {
            lives--;
            thisRend!.Color = SpaceShooterScript.HitTint;
            CancelInvoke(nameof(SetColorBackToNormal));
            // Restarting the delay gives a second hit within 0.2 s its full tint time.
            Invoke(nameof(SetColorBackToNormal), SpaceShooterScript.HitTintSeconds);
            if (lives <= 0) Explode(main);
            else main.PlayRockHit();
            other.GameObject.SetActive(false);
        }
        else if (other.Name == "Player")
        {
            main.RemoveOneLife();
            main.TintHit();
            // RemoveOneLife may already have ended the game and put this meteor away; PutAway then
            // returns at once.
            PutAway(GameObject);
        }
    }

    private void Explode(SpaceShooterScript main)
    {
        var effects = SpaceShooterScript.staticMeteorExplosions;
        if (effects.Length > 0)
        {
            if (SpaceShooterScript.particleCounter >= effects.Length) SpaceShooterScript.particleCounter = 0;
            var effect = effects[SpaceShooterScript.particleCounter];
            // Switching the effect off and on restarts its burst even if this slot of the ring is
            // still playing.
            effect.SetActive(false);
            effect.Transform.Position = Transform.Position;
            effect.SetActive(true);
            SpaceShooterScript.particleCounter++;
        }
        var wasDiamond = IsDiamond(GameObject);
        GameObject.SetActive(false);
        if (wasDiamond)
        {
            hasDiamondActive = false;
            main.AddOneDiamond();
        }
        else main.AddOneScore();
        SpaceShooterScript.meteorMinSpeed -= MinSpeedGainPerKill;
        SpaceShooterScript.meteorMaxSpeed -= MaxSpeedGainPerKill;
        main.PlayRockDestroyed();
    }

    public void SetColorBackToNormal()
    {
        if (thisRend != null) thisRend.Color = Color.White;
    }

    /// <summary>Puts a meteor (or anything that reaches the bottom) away; a diamond leaving play frees the diamond.</summary>
    public static void PutAway(GameObject meteor)
    {
        // A pooled meteor keeps its last sprite, so without this test an idle former diamond would
        // clear the flag while another one is falling.
        if (!meteor.ActiveSelf) return;
        if (IsDiamond(meteor)) hasDiamondActive = false;
        meteor.SetActive(false);
    }

    private static bool IsDiamond(GameObject meteor)
    {
        var diamond = SpaceShooterScript.Instance?.diamondSprite;
        return diamond != null && meteor.GetComponent<SpriteRenderer>()?.Sprite == diamond;
    }
}
