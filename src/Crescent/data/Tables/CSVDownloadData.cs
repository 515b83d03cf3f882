/// <summary>The content bundles of one location: comma-separated names, MD5 texts and sizes.</summary>
public class CSVDownloadData
{
    public int stage;
    public string? files;
    public string? md5;
    public string? size;
}
