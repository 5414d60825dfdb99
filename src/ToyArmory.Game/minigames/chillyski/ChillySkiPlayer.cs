using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>The skier: what it skis into decides a diamond, a bonus point or the end of the run.</summary>
public sealed class ChillySkiPlayer : Script
{
    public ChillySkiMain? mainScript;
    /// <summary>Template of the rising "+1" left at a tree passed closely.</summary>
    public string bonusEffectTemplate = "Bonus";

    protected override void Start() => mainScript = FindObjectOfType<ChillySkiMain>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (mainScript == null) return;
        switch (other.Name)
        {
            case "Diamond":
                ChillySkiMain.AddOneDiamond();
                mainScript.PlayDiamondWon();
                other.GameObject.SetActive(false);
                break;
            case "LeftWall" or "RightWall" or "Death":
                mainScript.PlayCollisionSound();
                mainScript.GameOver();
                break;
            case "Border":
                mainScript.score++;
                mainScript.PlayBonusPoint();
                mainScript.RefreshScoreDisplay();
                Instantiate(bonusEffectTemplate, other.Transform.Position, System.Numerics.Quaternion.Identity);
                break;
        }
    }
}
