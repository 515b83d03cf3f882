/*
 * Lets a true IsAlive result also count as a null check.
 */
using System.Diagnostics.CodeAnalysis;
using Crescent.Engine.Scene;

internal static class Alive
{
    public static bool Is([NotNullWhen(true)] EngineObject? obj) => EngineObject.IsAlive(obj);
}
