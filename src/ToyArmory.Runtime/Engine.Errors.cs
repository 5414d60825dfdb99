namespace ToyArmory.Runtime;

/// <summary>An exception thrown by one script call: logged, and that call alone ends.</summary>
public readonly record struct ScriptError(string ObjectName, string ScriptName, string Message, Exception Exception);

public sealed partial class Engine
{
    public event Action<ScriptError>? ScriptFailed;

    /// <summary>Reports a script exception (with its stack) and lets the frame go on.</summary>
    internal void ReportScriptError(Component source, Exception e)
    {
        var objectName = source.IsDestroyed ? "(destroyed)" : source.GameObject.Name;
        var scriptName = source.GetType().Name;
        Log.Exception(e, $"{objectName} ({scriptName})");
        ScriptFailed?.Invoke(new ScriptError(objectName, scriptName, e.Message, e));
    }
}
