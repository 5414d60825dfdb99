using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>The skier: what it skis into decides a diamond, a bonus point or the end of the run.</summary>
public sealed class ChillySkiPlayer : Script
{
    public ChillySkiMain? MainScript;
    /// <summary>Template of the rising "+1" left at a tree passed closely.</summary>
    public string BonusEffectTemplate = ChillySkiNames.Templates.Bonus;

    protected override void Start() => MainScript = FindObjectOfType<ChillySkiMain>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (MainScript == null) return;
        switch (other.Name)
        {
            case ChillySkiNames.Objects.Diamond:
                ChillySkiMain.AddOneDiamond();
                MainScript.PlayDiamondWon();
                other.GameObject.SetActive(false);
                break;
            case ChillySkiNames.Objects.LeftWall or ChillySkiNames.Objects.RightWall or ChillySkiNames.Objects.TreeCrown:
                MainScript.PlayCollisionSound();
                MainScript.GameOver();
                break;
            case ChillySkiNames.Objects.Tree:
                MainScript.Score++;
                MainScript.PlayBonusPoint();
                MainScript.RefreshScoreDisplay();
                Instantiate(BonusEffectTemplate, other.Transform.Position, System.Numerics.Quaternion.Identity);
                break;
        }
    }
}
