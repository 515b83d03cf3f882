namespace Kit.Utilites
{
    /// <summary>Where the loader takes an asset from.</summary>
    public enum LoadType { Resources = 0, AsyncResorces = 1, StreamingAssets = 2, DataPathWWW = 3, DataPathFU = 4 }

    /// <summary>What the loader turns the asset into.</summary>
    public enum ObjectType { Default = 0, Texture = 1, Bundle = 2, Sound = 3, Text = 4 }

    /// <summary>What a load request asks for.</summary>
    public enum LoadActType { load = 0, unload = 1, removeloadentity = 2, used = 3, pool = 4 }
}
