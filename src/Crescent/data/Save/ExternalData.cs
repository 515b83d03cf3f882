/// <summary>The play-session statistics file's root record.</summary>
public class ExternalData : BaseData
{
    public ExternalStatisticSessionInfo[]? ss;
}
