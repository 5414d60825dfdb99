using ToyArmory.Runtime;

namespace ToyArmory.Game.Host;

/// <summary>Vibration relay: a request in <see cref="VibrationRequested"/> is served by the next frame tick.</summary>
public sealed class VibrationRelay : Script
{
    public static bool VibrationRequested;

    protected override void Update()
    {
        if (VibrationRequested) Vibrate();
    }

    public void Vibrate()
    {
        VibrationRequested = false;
        Engine.Host.Call(HostMethods.Vibration, "");
    }
}
