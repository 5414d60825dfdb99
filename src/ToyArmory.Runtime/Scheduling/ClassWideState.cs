using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime;

/// <summary>
/// Marks a class that is not a script but holds class-wide state of the run (a static facade): its static
/// fields are reset at the start of every run like those of scripts.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ClassWideStateAttribute : Attribute;

/// <summary>
/// Records the initial values of the class-wide (static) fields of the game's script classes and puts them
/// back when a new run starts, so that runs in one process start alike.
/// Plain values (numbers, text, null, structs) are restored from the record. Classes whose fields held
/// objects at the start (lists, dictionaries) then get their type initializer run again, which builds fresh
/// ones exactly as the first run had them.
/// Static readonly fields are constants: the runtime cannot reset them, so run state must not live there.
/// </summary>
internal static class ClassWideState
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Recorded = new();
    private static readonly List<ClassRecord> Records = new();

    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Recorded.Add(assembly)) return;
            foreach (var type in StateTypes(assembly))
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                var fields = new List<(FieldInfo, object?)>();
                var holdsObjects = false;
                foreach (var f in type.GetFields(StaticFields))
                {
                    if (f.IsLiteral || f.IsInitOnly) continue;
                    var value = f.GetValue(null);
                    fields.Add((f, value));
                    if (value != null && !IsPlainValue(value)) holdsObjects = true;
                }
                if (fields.Count == 0) continue;
                var rerun = holdsObjects && type.TypeInitializer is { } init ? InitializerCall(type, init) : null;
                Records.Add(new ClassRecord(type, fields, rerun));
            }
        }
    }

    public static void RestoreAll(Log log)
    {
        lock (Gate)
        {
            foreach (var record in Records)
            {
                try
                {
                    foreach (var (field, value) in record.Fields) field.SetValue(null, value);
                    record.RerunInitializer?.Invoke();
                }
                catch (Exception e)
                {
                    log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, $"resetting the class-wide state of {record.Type.Name}");
                }
            }
        }
    }

    private static IEnumerable<Type> StateTypes(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t != null).ToArray()!;
        }
        foreach (var t in types)
        {
            if (t.ContainsGenericParameters || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            if (t.IsSubclassOf(typeof(Script)) || t.IsDefined(typeof(ClassWideStateAttribute), false)) yield return t;
        }
    }

    // Reflection's TypeInitializer.Invoke only makes sure the initializer has run once; a direct call runs it again.
    private static Action InitializerCall(Type type, ConstructorInfo initializer)
    {
        var method = new DynamicMethod("rerun_" + type.Name, null, null, type.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Call, initializer);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action>();
    }

    private static bool IsPlainValue(object value) => value is string || value.GetType().IsValueType || value is Delegate;

    private sealed record ClassRecord(Type Type, List<(FieldInfo Field, object? Value)> Fields, Action? RerunInitializer);
}
