using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

namespace Kit.Utilites;

/// <summary>The shared load record of one (path, load type), cached until a request releases it.</summary>
public struct LoadComponent
{
    public int textureformat;
    public LoadType loadtype;
    public string path;
    public string object_name;
    public ObjectType objtype;
    public IWebRequest? www;
    public ResourceRequest? resourceRequest;
    public bool loaded;
    public object? obj;
    public string error;
}
