/// <summary>A row of a server test gift.</summary>
public class TestData
{
    public int id;
    public int amount;
}
