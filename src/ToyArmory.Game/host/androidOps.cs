using ToyArmory.Runtime;

namespace ToyArmory.Game.Host;

/// <summary>Vibration relay: a request in <see cref="vibracija"/> is served by the next frame tick.</summary>
public sealed class androidOps : Script
{
    public static bool vibracija;

    protected override void Update()
    {
        if (vibracija) Vibracija();
    }

    public void Vibracija()
    {
        vibracija = false;
        Engine.Host.Call("Vibracija", "");
    }
}
