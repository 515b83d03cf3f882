namespace Kit.Utilites
{
    /// <summary>A server row with its id.</summary>
    public interface IServerData
    {
        uint row_id { get; }
    }
}
