/*
 * Requests a JSON table at path; job gets empty text when it is missing.
 */
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

public struct LoadingJsonTableComponent
{
    public BaseJsonDataJobItem job;
    public string path;
}
