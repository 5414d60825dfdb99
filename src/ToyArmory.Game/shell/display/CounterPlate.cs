using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// Shows the bullet counter's plate and icon only while its label has something to say: with no rounds, or
/// for a weapon that counts none (the bow), an empty plate would only get in the way. Runs after the frame's
/// ticks, so it sees the label the stage has just written.
/// </summary>
public sealed class CounterPlate : Script
{
    public WorldLabel? CountLabel;
    public Renderer[] Parts = [];

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var shown = !string.IsNullOrEmpty(CountLabel?.Text);
        foreach (var part in Parts)
            if (part != null) part.Enabled = shown;
    }
}
