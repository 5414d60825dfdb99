namespace ToyArmory.Runtime;

/// <summary>
/// The name under which messages, delayed calls and routines by name reach this method, where that name is fixed
/// from outside (a host callback, a stored binding) and differs from the method's own. The method answers to both.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class MessageNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
