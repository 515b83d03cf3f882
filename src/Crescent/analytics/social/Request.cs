/// <summary>One slot of the bridge to a hosting page: the script sent, the page's answer, whether it is taken.</summary>
public class Request
{
    public string? script;
    public string? result;
    public bool inUse;

    public void Use()
    {
        inUse = true;
        result = null;
    }

    public void Free()
    {
        script = null;
        result = null;
        inUse = false;
    }
}
