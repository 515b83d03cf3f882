using System;
using Kit.Utilites;

/// <summary>One resource a location asked for, with the loaded object once it is there.</summary>
public struct LocationResInfoComponent
{
    public uint locId;
    public LoadType loadType;
    public ObjectType objType;
    public string path;
    public object? obj;
    public bool ready;
    public Type? stype;
}
