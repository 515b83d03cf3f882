namespace Kit.Utilites;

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
