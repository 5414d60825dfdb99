/*
 * Runs one falling meteor of a pool, from its activation to the moment it is shot, hits the ship
 * or leaves at the bottom. OnEnable rolls a new meteor each time the object is switched on, Update
 * moves it while the game is on, and the trigger handler sorts bullet from ship. Explode rewards a
 * kill and speeds up later meteors, while PutAway removes a meteor without reward. The static
 * diamond flag is shared by all meteors, so whichever way a diamond leaves play must clear it.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>A pooled meteor: a fresh look, size, toughness, fall and spin at each activation; bullets break it, the ship takes a life.</summary>
public sealed class Meteor : Script
{
    public const float LowerLimitY = -27f;
    public const int DiamondChancePercent = 5;
    /// <summary>
    /// Speeds are negative because meteors fall, so a gain is subtracted.
    /// </summary>
    public const float MinSpeedGainPerKill = 0.004f, MaxSpeedGainPerKill = 0.006f;
    public const float DiamondScale = 0.3f;

    /// <summary>
    /// True while a diamond meteor is active; it limits play to one at a time.
    /// </summary>
    public static bool IsDiamondInPlay;

    public float SizeFactor;
    public Vector3 Speed;
    public float RotationSpeed;
    public int Lives;
    public SpriteRenderer? MeteorSprite;

    protected override void Awake() => MeteorSprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        var random = Engine.Random;
        var looks = SpaceShooterMain.SharedMeteorSprites;
        // A tint's delayed way back ends when a meteor is put away: each activation starts untinted.
        MeteorSprite!.Color = Color.White;
        if (looks.Length > 0) MeteorSprite.Sprite = looks[random.Range(0, looks.Length)];

        SizeFactor = random.Range(0.3f, 1f);
        // The lives follow the size rolled here, before a diamond is shrunk to 0.3. A diamond that
        // rolled 0.8 therefore takes three hits although it looks small.
        Lives = LivesFor(SizeFactor);

        // The upper limit is exclusive, so the roll is 0 to 99 and the values 0 to 4 pass: five in
        // a hundred.
        if (random.Range(0, 100) <= DiamondChancePercent - 1 && !IsDiamondInPlay)
        {
            IsDiamondInPlay = true;
            MeteorSprite.Sprite = SpaceShooterMain.Instance?.DiamondSprite;
            SizeFactor = DiamondScale;
        }

        Transform.LocalScale = new Vector3(SizeFactor, SizeFactor, 0f);
        // The speed is fixed at activation, so a kill changes only meteors switched on later. At
        // the start of play it lies between -0.1 and -0.15.
        Speed = new Vector3(0f, random.Range(SpaceShooterMain.MeteorMinSpeed, SpaceShooterMain.MeteorMaxSpeed), 0f);
        // A coin toss picks the direction, and the speed is at least 25 degrees a second, so no
        // meteor seems to stand still.
        RotationSpeed = random.Range(0, 2) == 0 ? random.Range(25f, 50f) : random.Range(-50f, -25f);
    }

    /// <summary>Hits a meteor of that size factor takes: 1 below 0.5, 2 below 0.7, else 3.</summary>
    public static int LivesFor(float scale) => scale < 0.5f ? 1 : scale < 0.7f ? 2 : 3;

    protected override void Update()
    {
        if (!SpaceShooterMain.GameOn) return;
        // Speed is a step per update, while the rotation below is per second.
        Transform.Position += Speed;
        Transform.Rotate(new Vector3(0f, 0f, RotationSpeed * Time.DeltaTime));
        if (Transform.LocalPosition.Y < LowerLimitY) PutAway(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = SpaceShooterMain.Instance;
        if (main == null) return;
        if (other.Tag == SpaceShooterNames.Tags.Bullet)
        {
            Lives--;
            MeteorSprite!.Color = SpaceShooterMain.HitTint;
            // A second hit within the tint time drops the pending call, so the tint lasts its full
            // time from the latest hit.
            CancelInvoke(nameof(SetColorBackToNormal));
            Invoke(nameof(SetColorBackToNormal), SpaceShooterMain.HitTintSeconds);
            if (Lives <= 0) Explode(main);
            else main.PlayRockHit();
            other.GameObject.SetActive(false);
        }
        else if (other.Name == SpaceShooterNames.Objects.Ship)
        {
            main.RemoveOneLife();
            main.TintHit();
            // Losing the last life ends the game and puts every meteor away, this one included;
            // PutAway then returns at once.
            PutAway(GameObject);
        }
    }

    private void Explode(SpaceShooterMain main)
    {
        var effects = SpaceShooterMain.SharedMeteorExplosions;
        if (effects.Length > 0)
        {
            // The explosions are used in turn and start again from the first after the last.
            if (SpaceShooterMain.NextExplosionIndex >= effects.Length) SpaceShooterMain.NextExplosionIndex = 0;
            var effect = effects[SpaceShooterMain.NextExplosionIndex];
            // Switching off and on restarts an effect that is still active from an earlier kill.
            effect.SetActive(false);
            effect.Transform.Position = Transform.Position;
            effect.SetActive(true);
            SpaceShooterMain.NextExplosionIndex++;
        }
        var wasDiamond = IsDiamond(GameObject);
        GameObject.SetActive(false);
        if (wasDiamond)
        {
            IsDiamondInPlay = false;
            main.AddOneDiamond();
        }
        else main.AddOneScore();
        // After ten kills the starting range of -0.1 to -0.15 has become -0.14 to -0.21.
        SpaceShooterMain.MeteorMinSpeed -= MinSpeedGainPerKill;
        SpaceShooterMain.MeteorMaxSpeed -= MaxSpeedGainPerKill;
        main.PlayRockDestroyed();
    }

    public void SetColorBackToNormal()
    {
        if (MeteorSprite != null) MeteorSprite.Color = Color.White;
    }

    /// <summary>Puts a meteor (or anything that reaches the bottom) away; a diamond leaving play frees the diamond.</summary>
    public static void PutAway(GameObject meteor)
    {
        // A meteor already put away keeps its last sprite. Without this check an old diamond lying
        // in the pool could clear the flag while another one is in play.
        if (!meteor.ActiveSelf) return;
        if (IsDiamond(meteor)) IsDiamondInPlay = false;
        meteor.SetActive(false);
    }

    /// <summary>
    /// Goes by the sprite alone. The null check keeps an object without a sprite from matching when
    /// no diamond sprite is set.
    /// </summary>
    private static bool IsDiamond(GameObject meteor)
    {
        var diamond = SpaceShooterMain.Instance?.DiamondSprite;
        return diamond != null && meteor.GetComponent<SpriteRenderer>()?.Sprite == diamond;
    }
}
