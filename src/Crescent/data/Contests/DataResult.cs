namespace Kit.Utilites
{
    /// <summary>The kind of a contest query result.</summary>
    public enum DataResult
    {
        gettop = 0,
        get_contests = 1,
    }
}
