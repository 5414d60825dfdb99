namespace ToyArmory.Runtime;

/// <summary>Pointer and back key as latched for the current frame.</summary>
public sealed class InputState
{
}
