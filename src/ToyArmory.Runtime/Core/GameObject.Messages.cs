namespace ToyArmory.Runtime;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the public method of that name, with no argument or the one given, on every script of this
    /// object that has it (buttons, animation events, host callbacks). Returns whether any script had it.
    /// </summary>
    public bool SendMessage(string method, object? argument = null) => throw new NotImplementedException();
}
