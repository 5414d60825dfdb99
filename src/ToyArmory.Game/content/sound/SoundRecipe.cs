namespace ToyArmory.Game.Content;

/// <summary>A named sound of the bank and how to make it. Loops are mastered without fades, so they join end to start.</summary>
public sealed record SoundRecipe(string Name, Func<SoundBuffer> Make, bool IsLoop = false);
