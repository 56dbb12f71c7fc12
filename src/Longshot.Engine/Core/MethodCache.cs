/*
 * Answers two questions about behaviour types by reflection: which optional steps a type
 * overrides, and which method a name stands for. The answers are kept in static dictionaries for
 * the life of the process, misses included. A call by name goes from Call to Operation, which uses
 * Find to locate the method and Open to wrap it in a delegate; a returned sequence is handed to
 * the owner's Run. CallSequence takes a shorter path, invoking what Find gives it and leaving its
 * caller to run the sequence.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Longshot.Engine;

/// <summary>Reflection looked up once per type: overridden steps, and operations called by name.</summary>
internal static class MethodCache
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, StepMask> Masks = new();
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Methods = new();
    private static readonly ConcurrentDictionary<(Type, string), Func<Behaviour, IEnumerator?>?> Operations = new();

    /// <summary>
    /// A type overriding OnFrame and OnCollided gets 1 | 8 = 9.
    /// </summary>
    public static StepMask StepsOf(Type type) => Masks.GetOrAdd(type, static t =>
    {
        var mask = StepMask.None;
        if (Overrides(t, "OnFrame")) mask |= StepMask.Frame;
        if (Overrides(t, "OnPhysicsStep")) mask |= StepMask.Physics;
        if (Overrides(t, "OnTriggerEntered")) mask |= StepMask.Trigger;
        if (Overrides(t, "OnCollided")) mask |= StepMask.Collision;
        if (Overrides(t, "OnPause")) mask |= StepMask.Pause;
        return mask;
    });

    private static bool Overrides(Type type, string name)
    {
        // The lookup yields the most derived declaration, so a step overridden in a class between
        // Behaviour and this type counts too.
        var method = type.GetMethod(name, Instance);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }

    public static MethodInfo? Find(Type type, string name, bool withArgument) => Methods.GetOrAdd((type, name, withArgument), static key =>
    {
        var (t, n, arg) = key;
        // Climbing one class at a time reaches private methods of base classes, which a lookup on
        // the derived type alone leaves out. The most derived match wins.
        for (var current = t; current != null; current = current.BaseType)
        {
            foreach (var m in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n) continue;
                int count = m.GetParameters().Length;
                // Only the number of parameters is compared; their types are left to the caller.
                if (arg ? count == 1 : count == 0) return m;
            }
        }
        return null;
    });

    public static IEnumerator CallSequence(Behaviour owner, string methodName)
    {
        var method = Find(owner.GetType(), methodName, false);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new MissingMethodException($"{owner.GetType().Name} has no sequence '{methodName}'");
        return (IEnumerator)method.Invoke(owner, null)!;
    }

    /// <summary>
    /// An operation called by name, as a delegate made once per type and name: calling it allocates nothing, where a
    /// reflected call builds its invoker on its first uses. It returns the operation's sequence, if it is one.
    /// </summary>
    public static Func<Behaviour, IEnumerator?>? Operation(Type type, string name) => Operations.GetOrAdd((type, name), static key =>
    {
        var method = Find(key.Item1, key.Item2, false);
        if (method == null) return null;
        // Open must be closed over the concrete type, because a delegate taking a plain Behaviour
        // cannot bind to a method declared on a subclass.
        var open = typeof(MethodCache).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(key.Item1);
        return (Func<Behaviour, IEnumerator?>)open.Invoke(null, [method])!;
    });

    private static Func<Behaviour, IEnumerator?> Open<T>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            var action = method.CreateDelegate<Action<T>>();
            return owner =>
            {
                // The cast holds because Call looks the delegate up by the owner's own runtime
                // type.
                action((T)owner);
                return null;
            };
        }
        if (method.ReturnType == typeof(IEnumerator))
        {
            var sequence = method.CreateDelegate<Func<T, IEnumerator>>();
            return owner => sequence((T)owner);
        }
        // Other return types stay reflected calls: an int result is dropped, a sequence typed as
        // object is still returned, and exceptions arrive wrapped in TargetInvocationException.
        return owner => method.Invoke(owner, null) as IEnumerator;
    }

    public static void Call(Behaviour owner, string methodName)
    {
        var operation = Operation(owner.GetType(), methodName)
            ?? throw new MissingMethodException($"{owner.GetType().Name} has no operation '{methodName}'");
        // An operation that is itself a sequence starts as one, as a by-name call would.
        if (operation(owner) is IEnumerator sequence) owner.Run(sequence, methodName);
    }
}
