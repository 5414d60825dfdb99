namespace ToyArmory.Runtime;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the method of that name, with no argument or the one given, on every script of this object that
    /// has it (buttons, animation events, host callbacks). A one-argument method that takes the argument is
    /// preferred; otherwise a method without arguments is called. An exception thrown by one receiver is
    /// reported and the others still run. Returns whether any script had the method.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var found = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed || c is not Script) continue;
            var target = MethodCache.Get(c.GetType(), method).Choose(argument, out var pass);
            if (target == null) continue;
            found = true;
            try
            {
                MethodCache.Invoke(target, c, argument, pass);
            }
            catch (Exception e)
            {
                Engine.ReportScriptError(c, e);
            }
        }
        return found;
    }
}
