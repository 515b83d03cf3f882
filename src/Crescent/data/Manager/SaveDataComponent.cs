namespace Kit.Utilites;

/// <summary>A player-data save; <c>data</c> is the wrap record of all player tables.</summary>
public struct SaveDataComponent
{
    public BaseData data;
    public uint iteration;
    public bool compress;
    public bool encrypt;
    /// <summary>The progress was wiped: the file is replaced without keeping the old one as its backup.</summary>
    public bool wipe;
}
