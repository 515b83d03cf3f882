using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    /// <summary>One load or unload request; the caller watches <c>ready</c> and then sets <c>acttype</c>.</summary>
    public struct LoadActComponent
    {
        public LoadType loadtype;
        public LoadActType acttype;
        public int textureformat;
        public string path;
        public string object_name;
        public ObjectType objtype;
        public object? obj;
        public bool ready;
        public Type? bundle_type;
        public Action<EcsEntityRef>? OnLoadObjAction;
    }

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

    /// <summary>Present while some shared record may still be loading.</summary>
    public struct IsLoadingComponent { }

    /// <summary>Holder of the loader's text-read queue.</summary>
    public struct JobActComponent
    {
        public JobQueue loadQueue;
    }
}

/// <summary>The entity of a served load request, handed to its completion callback.</summary>
public readonly record struct EcsEntityRef(Crescent.Engine.Ecs.EcsEntity Entity);
