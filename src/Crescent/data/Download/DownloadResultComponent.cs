/*
 * Carries a download's outcome as plain fields, without behaviour of its own.
 */
namespace Kit.Utilites;

public struct DownloadResultComponent
{
    public bool success;
    public string file_name;
    public string error;
    public int frame_count;
}
