/// <summary>The dialogue table: a dialogue's position in <c>mdarr</c> is its index.</summary>
public class MainDialog : BaseData
{
    public DialogWrapData[]? mdarr;
}
