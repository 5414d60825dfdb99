/*
 * Keeps the life count and the look of a ball on the board and reports to
 * DropTheBallMain.Instance. Init brings it in at EntryY, MoveBallUp lifts it and ends the game
 * above TopLine, and each collision takes a life. The last hit starts a short delay, after which
 * DestroyBall parks the object and books a score or a gem, so the object can be given to Init
 * again.
 */
using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>One numbered ball of the pool: enters in a column, climbs a step each turn, loses one per hit, explodes at 0.</summary>
public sealed class BoardBall : Script
{
    public const float EntryY = -3f;
    public const float ClimbStep = 1.05f;
    public const float TopLine = 5f;
    public const float ParkedY = -10f;
    public const int MinLives = 1, MaxLives = 6;
    public const int HitSparks = 5, ExplosionParticles = 17;
    public const float ExplodeDelay = 0.15f;

    public RectTransform? BallRect;
    public Label? LivesDisplay;
    public int Lives;

    private Image? _look;

    /// <summary>
    /// Fills only what is still missing, so Init and SetLook can both call it first.
    /// </summary>
    private void Fetch()
    {
        BallRect ??= GetComponent<RectTransform>();
        LivesDisplay ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Label>() : null;
        _look ??= GetComponent<Image>();
    }

    public void Init(float xPos)
    {
        Fetch();
        // The upper bound is exclusive: 1 to 6 lives.
        Lives = Engine.Random.Range(MinLives, MaxLives + 1);
        ShowLives();
        Transform.Position = new Vector3(xPos, EntryY, 0f);
        GameObject.SetActive(true);
    }

    /// <summary>The look of an ordinary or of a gem ball.</summary>
    public void SetLook(Sprite? sprite)
    {
        Fetch();
        if (_look != null) _look.Sprite = sprite;
        ShowLives();
    }

    /// <summary>
    /// A gem ball is known by its picture alone. The null check keeps a ball without one from
    /// matching an unset GemSprite.
    /// </summary>
    public bool IsGem => _look?.Sprite != null && _look.Sprite == DropTheBallMain.Instance?.GemSprite;

    public void MoveBallUp()
    {
        if (!GameObject.ActiveSelf) return;
        var p = Transform.Position;
        // From −3, seven climbs reach 4.35 and the eighth 5.4, which is over the line at 5.
        Transform.Position = p with { Y = p.Y + ClimbStep };
        if (Transform.Position.Y <= TopLine) return;
        var mark = DropTheBallMain.SharedGameOverMark;
        if (mark != null)
        {
            mark.Transform.SetParent(Transform, keepWorld: false);
            mark.AnchoredPosition = Vector2.Zero;
            mark.GameObject.SetActive(true);
        }
        // Drawn over every other ball while the board stays up.
        Transform.SetAsLastSibling();
        DropTheBallMain.Instance?.GameOver();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var main = DropTheBallMain.Instance;
        if (main == null) return;
        if (main.Ball != null) main.Ball.GravityScale = 1f;
        Lives -= 1;
        ShowLives();
        if (main.CollisionEffect != null)
        {
            main.CollisionEffect.Transform.Position = Transform.Position;
            main.CollisionEffect.Emit(HitSparks);
        }
        main.PlayCollisionSound();
        Print(DropTheBallNames.Logs.Hit);
        // Only the hit that lands exactly on 0 goes on; a further one during the delay brings −1
        // and cannot book the ball twice.
        if (Lives != 0) return;
        Invoke(nameof(DestroyBall), ExplodeDelay);
        if (main.ExplosionEffect != null)
        {
            main.ExplosionEffect.Transform.Position = Transform.Position;
            main.ExplosionEffect.Emit(ExplosionParticles);
        }
        main.PlayExplosionSound();
        Print(DropTheBallNames.Logs.Explode);
    }

    public void DestroyBall()
    {
        var gem = IsGem;
        DeactivateBall();
        var main = DropTheBallMain.Instance;
        if (!gem) main?.AddScore();
        else main?.AddOneGem();
        Print(DropTheBallNames.Logs.Destroyed);
    }

    public void DeactivateBall()
    {
        GameObject.SetActive(false);
        Transform.Position = new Vector3(0f, ParkedY, 0f);
    }

    private void ShowLives()
    {
        if (LivesDisplay != null) LivesDisplay.Text = DropTheBallMain.CountText(Lives);
        // Reads the sprite through IsGem, so SetLook must assign it before calling here.
        if (_look != null) _look.Color = IsGem ? Color.White : DropTheBallArt.TintFor(Lives);
    }
}
