/*
 * Lets a script receive pointer events by overriding protected handlers. HandledEvents reports
 * which handlers the concrete class overrides, found by reflection and cached by type, and
 * ReceivePointer turns one event kind into the matching handler call. A new event kind needs a
 * virtual method, a case in ReceivePointer and a Check in FindOverrides, or it will not be both
 * reported and delivered.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ToyArmory.Runtime;

/// <summary>Pointer events for scripts: a script takes those it overrides, on its own object or bubbled up from a child.</summary>
public abstract partial class Script : IPointerReceiver
{
    // Which handlers a script class overrides, found once per class (a type fact, not run state).
    private static readonly ConcurrentDictionary<Type, PointerEvents> HandlersByType = new();

    protected virtual void OnPointerDown(PointerEventData eventData) { }
    protected virtual void OnPointerUp(PointerEventData eventData) { }
    protected virtual void OnPointerClick(PointerEventData eventData) { }
    protected virtual void OnBeginDrag(PointerEventData eventData) { }
    protected virtual void OnDrag(PointerEventData eventData) { }
    protected virtual void OnEndDrag(PointerEventData eventData) { }

    /// <summary>
    /// GetType gives the concrete script class, so instances of one class share an entry. Racing
    /// threads may both run FindOverrides, which is harmless because it gives the same answer for a
    /// type.
    /// </summary>
    PointerEvents IPointerReceiver.HandledEvents => HandlersByType.GetOrAdd(GetType(), FindOverrides);

    void IPointerReceiver.ReceivePointer(PointerEvents kind, PointerEventData data)
    {
        // Expects a single kind: a combination of flags matches no case and calls nothing.
        switch (kind)
        {
            case PointerEvents.Down: OnPointerDown(data); break;
            case PointerEvents.Up: OnPointerUp(data); break;
            case PointerEvents.Click: OnPointerClick(data); break;
            case PointerEvents.BeginDrag: OnBeginDrag(data); break;
            case PointerEvents.Drag: OnDrag(data); break;
            case PointerEvents.EndDrag: OnEndDrag(data); break;
        }
    }

    private static PointerEvents FindOverrides(Type type)
    {
        var found = PointerEvents.None;
        Check(nameof(OnPointerDown), PointerEvents.Down);
        Check(nameof(OnPointerUp), PointerEvents.Up);
        Check(nameof(OnPointerClick), PointerEvents.Click);
        Check(nameof(OnBeginDrag), PointerEvents.BeginDrag);
        Check(nameof(OnDrag), PointerEvents.Drag);
        Check(nameof(OnEndDrag), PointerEvents.EndDrag);
        return found;

        void Check(string name, PointerEvents kind)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(PointerEventData)]);
            // The base definition must be the virtual declared in Script, which rules out an
            // unrelated method that merely hides it with the same name. The declaring type must
            // then be a subclass, which rules out the empty default.
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Script) && method.DeclaringType != typeof(Script))
                found |= kind;
        }
    }
}
