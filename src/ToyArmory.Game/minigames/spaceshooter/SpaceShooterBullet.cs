using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>A pooled bullet: rises by a fixed step per frame tick and is put away at the top edge.</summary>
public sealed class SpaceShooterBullet : Script
{
    public static readonly Vector3 Step = new(0f, 0.8f, 0f);

    public Vector3 Speed;

    protected override void OnEnable() => Speed = Step;

    protected override void Update()
    {
        if (!SpaceShooterMain.GameOn) return;
        Transform.Position += Speed;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name == SpaceShooterNames.Objects.TopEdge) GameObject.SetActive(false);
    }
}
