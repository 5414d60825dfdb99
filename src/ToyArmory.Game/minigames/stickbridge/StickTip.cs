using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>The stick's tip: the first thing it touches decides the crossing; then it hides.</summary>
public sealed class StickTip : Script
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = StickBridgeMain.Instance;
        if (main == null) return;
        // The platform the stick stands on is under its base from the start: only the far side counts.
        if (main.PreviousPlatform != null && other.Transform.IsChildOf(main.PreviousPlatform.Transform)) return;
        switch (other.Name)
        {
            case StickBridgeNames.Objects.CentreMarker when !StickBridgeMain.IsDead:
                StickBridgeMain.CrossingSafe = true;
                main.AddOneScore();
                main.AddOneScore();
                main.PlayBonusPoint();
                var at = other.Transform.Position;
                main.ActivateBonusEffect(at.X, at.Y, at.Z);
                break;
            case StickBridgeNames.Objects.Platform or StickBridgeNames.Objects.PlatformEnd when !StickBridgeMain.IsDead:
                StickBridgeMain.CrossingSafe = true;
                main.AddOneScore();
                break;
            case StickBridgeNames.Objects.Player when !StickBridgeMain.CrossingSafe:
                main.Die();
                break;
        }
        GameObject.SetActive(false);
    }
}
