/*
 * Requests the CSV resource at path, whose text is then parsed by job.
 */
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

public struct LoadingCSVTableComponent
{
    public BaseCSVTableJobItem job;
    public string path;
}
