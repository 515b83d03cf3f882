/*
 * Carries one bundle download: what to fetch, its expected MD5, its request and its progress.
 */
using Crescent.Engine.Platform;

namespace Kit.Utilites;

public struct DownloadComponent
{
    public int bundle_version;
    public string file_name;
    public string? md5;
    public int size;
    public float process;
    public IWebRequest? request;
}
