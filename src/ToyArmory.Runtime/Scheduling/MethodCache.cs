using System.Collections.Concurrent;
using System.Reflection;

namespace ToyArmory.Runtime;

/// <summary>
/// Methods that scripts name as text (delayed calls, routines by name, messages), looked up once per
/// (type, name). Type metadata only; no run state lives here.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), NamedMethods> Cache = new();

    public static NamedMethods Get(Type type, string name) => Cache.GetOrAdd((type, name), static key => Load(key.Item1, key.Item2));

    /// <summary>Calls the method; an exception thrown inside comes out unwrapped.</summary>
    public static object? Invoke(MethodInfo method, object target, object? argument, bool passArgument) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, passArgument ? [argument] : null, null);

    private static NamedMethods Load(Type type, string name)
    {
        MethodInfo? noArgument = null;
        var withArgument = new List<MethodInfo>();
        // Walk up so a derived class's method wins over a base class's of the same name.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (!AnswersTo(m, name) || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 0) noArgument ??= m;
                else if (parameters.Length == 1) withArgument.Add(m);
            }
        }
        return new NamedMethods(noArgument, withArgument.ToArray());
    }

    private static bool AnswersTo(MethodInfo method, string name) =>
        method.Name == name || method.GetCustomAttribute<MessageNameAttribute>(inherit: false)?.Name == name;
}

/// <summary>The callable overloads of one name on one type: none or one argument.</summary>
internal sealed class NamedMethods(MethodInfo? noArgument, MethodInfo[] withArgument)
{
    public MethodInfo? NoArgument { get; } = noArgument;
    public bool Exists => NoArgument != null || withArgument.Length > 0;

    /// <summary>The overload to call with this argument: a matching one-argument method, else the no-argument one
    /// (a message may carry an argument the receiver does not want).</summary>
    public MethodInfo? Choose(object? argument, out bool passArgument)
    {
        passArgument = false;
        if (argument == null)
        {
            if (NoArgument != null) return NoArgument;
            foreach (var m in withArgument)
            {
                var p = m.GetParameters()[0].ParameterType;
                if (!p.IsValueType || Nullable.GetUnderlyingType(p) != null) { passArgument = true; return m; }
            }
            return null;
        }
        foreach (var m in withArgument)
        {
            if (m.GetParameters()[0].ParameterType.IsInstanceOfType(argument)) { passArgument = true; return m; }
        }
        return NoArgument;
    }
}
