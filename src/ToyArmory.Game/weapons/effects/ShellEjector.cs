using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Throws a spent case up and back out of the port; called by the muzzle flash's shot animation.</summary>
public sealed class ShellEjector : Script
{
    public GameObject? Port;
    public string Casing = "";

    public void Eject()
    {
        if (Port == null || Casing.Length == 0) return;
        var thrown = Instantiate(Casing, Port.Transform.Position with { Z = 0 }, Quaternion.Identity);
        var body = thrown.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Velocity = new Vector2(Engine.Random.Range(-2.5f, -1.2f), Engine.Random.Range(4f, 5.5f));
        body.AngularVelocity = Engine.Random.Range(-720f, 720f);
    }
}
