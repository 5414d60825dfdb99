using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>The bottom zone under the paddle: a ball that falls in is put away and costs a life.</summary>
public sealed class PongMissZone : Script
{
    public PongMain? MainScript;

    protected override void Start() => MainScript = FindObjectOfType<PongMain>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A ball already put away by the game over of this same step is not lost a second time.
        if (MainScript == null || !other.GameObject.CompareTag(PongNames.Tags.Ball) || !other.GameObject.ActiveInHierarchy) return;
        MainScript.LoseBall(other.GameObject);
    }
}
