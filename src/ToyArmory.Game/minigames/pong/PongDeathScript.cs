using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>The bottom zone under the paddle: a ball that falls in is put away and costs a life.</summary>
public sealed class PongDeathScript : Script
{
    public PongMiniGameScript? pongScript;

    protected override void Start() => pongScript = FindObjectOfType<PongMiniGameScript>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A ball already put away by the game over of this same step is not lost a second time.
        if (pongScript == null || !other.GameObject.CompareTag(PongMiniGameScript.BallTag) || !other.GameObject.ActiveInHierarchy) return;
        pongScript.LoseBall(other.GameObject);
    }
}
