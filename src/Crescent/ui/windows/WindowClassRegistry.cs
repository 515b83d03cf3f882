using System;
using System.Collections.Generic;
using Crescent.Engine.Scene;

/// <summary>
/// Window classes by name. Templates and other subsystems name windows as text; this table turns a
/// name into the class and makes its behaviour, without searching the assembly.
/// </summary>
public static class WindowClassRegistry
{
    private static readonly Dictionary<string, Type> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<SceneObject, BaseWindow>> s_factories = new();

    public static void Register<T>() where T : BaseWindow, new()
    {
        lock (s_byName)
        {
            s_byName[typeof(T).Name] = typeof(T);
            s_factories[typeof(T)] = so => so.AddComponent<T>();
        }
    }

    /// <summary>Registers a class named in code on first use.</summary>
    public static void Ensure<T>() where T : BaseWindow, new()
    {
        if (!IsRegistered(typeof(T))) Register<T>();
    }

    internal static void Unregister(Type type)
    {
        lock (s_byName)
        {
            s_factories.Remove(type);
            if (s_byName.GetValueOrDefault(type.Name) == type) s_byName.Remove(type.Name);
        }
    }

    public static Type? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_byName) return s_byName.GetValueOrDefault(name);
    }

    /// <summary>Every registered class name, in ordinal order.</summary>
    public static string[] Names()
    {
        lock (s_byName)
        {
            var names = new List<string>(s_byName.Keys);
            names.Sort(StringComparer.Ordinal);
            return names.ToArray();
        }
    }

    public static bool IsRegistered(Type type)
    {
        lock (s_byName) return s_factories.ContainsKey(type);
    }

    /// <summary>A new behaviour of the class on the object; none for a class nobody registered.</summary>
    public static BaseWindow? Create(Type type, SceneObject obj)
    {
        Func<SceneObject, BaseWindow>? factory;
        lock (s_byName) factory = s_factories.GetValueOrDefault(type);
        return factory?.Invoke(obj);
    }
}
