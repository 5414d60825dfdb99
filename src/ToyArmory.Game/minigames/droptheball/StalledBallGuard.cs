using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>
/// Keeps every turn finite. A launched ball that has flown for a while without a hit gets gravity (it could
/// otherwise bounce between the walls for ever), and one that has come to rest on the board ends its turn as
/// if it had reached the bottom.
/// </summary>
public sealed class StalledBallGuard : Script
{
    public const float FreeFlightLimit = 3f;
    public const float RestLimit = 2f;
    public const float RestSpeed = 0.05f;

    public float FlightTime;
    public float RestTime;

    protected override void FixedUpdate()
    {
        var main = DropTheBallMain.Instance;
        var body = main?.Ball;
        if (main == null || body == null || !main.Launched)
        {
            FlightTime = RestTime = 0f;
            return;
        }
        var dt = Time.DeltaTime;
        if (body.GravityScale == 0f)
        {
            FlightTime += dt;
            if (FlightTime >= FreeFlightLimit) body.GravityScale = 1f;
        }
        RestTime = body.Velocity.Length() < RestSpeed ? RestTime + dt : 0f;
        if (RestTime < RestLimit) return;
        FlightTime = RestTime = 0f;
        main.EndTurn();
    }
}
