/*
 * Remembers what is needed to queue a missing file again, and when it was last looked at.
 */
namespace Kit.Utilites;

public struct CheckDownloadComponent
{
    public string file_name;
    public int bundle_version;
    public string? md5;
    public int size;
    public double last_check_time;
}
