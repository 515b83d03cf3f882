/*
 * Calls behaviour methods by name through reflection. SendMessage offers the message to each live
 * behaviour of one object, BroadcastMessage repeats that down the active subtree, and both rely on
 * Deliver to pick a method that fits the argument.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Crescent.Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>
    /// Keyed by concrete type and method name; an empty result is cached too, so repeated misses
    /// skip the reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Handlers = new();

    /// <summary>
    /// Calls the method of this name, taking no argument or one, on each behaviour of this object.
    /// Returns whether any behaviour had one.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        bool received = false;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour { IsDestroyed: false } b) received |= Deliver(b, method, argument);
        return received;
    }

    /// <summary><see cref="SendMessage"/> on this object and its active descendants.</summary>
    public bool BroadcastMessage(string method, object? argument = null)
    {
        // An inactive object ends the descent, whereas SendMessage called directly does not check
        // activity.
        if (!_activeChain) return false;
        bool received = SendMessage(method, argument);
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++) received |= children[i].SceneObject.BroadcastMessage(method, argument);
        return received;
    }

    private static bool Deliver(Behaviour target, string method, object? argument)
    {
        var candidates = Handlers.GetOrAdd((target.GetType(), method), static key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .ToArray());
        // The first fit wins. A parameterless method fits any argument and drops it; 5 fits an int
        // or object parameter but not long, and null fits only reference types.
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            object?[]? args;
            if (ps.Length == 0) args = null;
            else if (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument)) args = [argument];
            else continue;
            // A handler that throws is reported and still counts as having received the message.
            try { m.Invoke(target, args); }
            catch (TargetInvocationException e) { EngineContext.Report(e.InnerException ?? e); }
            return true;
        }
        return false;
    }
}
