/// <summary>
/// Two-valued choice; none is zero, so an unassigned field reads none.
/// </summary>
public enum TopOnStart
{
    none = 0,
    top_on_end = 1,
}
