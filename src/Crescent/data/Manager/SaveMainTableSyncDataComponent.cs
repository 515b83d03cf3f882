/*
 * Carries a BaseData record with its iteration and compress and encrypt flags, but no wipe flag as
 * SaveDataComponent has.
 */
namespace Kit.Utilites;

public struct SaveMainTableSyncDataComponent
{
    public BaseData data;
    public uint iteration;
    public bool compress;
    public bool encrypt;
}
