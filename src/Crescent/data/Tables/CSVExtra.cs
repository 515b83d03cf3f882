/// <summary>One step of the extra-cards sequence.</summary>
public class CSVExtra
{
    public int id;
    public bool cycle;
    public int extra_count;
    public int fuu;
}
