namespace ToyArmory.Game.Content;

/// <summary>
/// How loud a sound of the bank is made, by what it is: shots and impacts loudest, the mechanics of weapons and
/// games next, interface clicks and menu sounds quietest, each step about 6 dB; loops sit under the effects.
/// </summary>
public enum SoundKind { Impact, Mechanic, Interface, Loop }

/// <summary>A named sound of the bank and how to make it. Loops are mastered without fades, so they join end to start.</summary>
public sealed record SoundRecipe(string Name, Func<SoundBuffer> Make, bool IsLoop = false, SoundKind Kind = SoundKind.Mechanic)
{
    /// <summary>The kind the bank levels the sound by: a loop is always levelled as one.</summary>
    public SoundKind Level => IsLoop ? SoundKind.Loop : Kind;
}
