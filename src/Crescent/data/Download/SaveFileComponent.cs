/*
 * Plain data tying a file name and path to a bundle version.
 */
namespace Kit.Utilites;

public struct SaveFileComponent
{
    public string file_name;
    public string path;
    public int bundle_version;
}
