/*
 * Pairs a location object with the step that LocationProcessing acts on each run.
 */
using System;
using System.Numerics;

/// <summary>One live location.</summary>
public struct LocationComponent
{
    public Type? stype;
    public uint locId;
    public BaseLocation? obj;
    public LocActType locActType;
    public InteractiveState interactiveState;
    public Vector2 groundSize;
}
