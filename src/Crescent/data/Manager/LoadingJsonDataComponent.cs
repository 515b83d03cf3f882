/*
 * Requests the JSON resource at path; job gets null text when it is missing.
 */
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

public struct LoadingJsonDataComponent
{
    public BaseJsonDataJobItem job;
    public string path;
}
