using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

/// <summary>A job for the file queue, put there by the server calls.</summary>
public struct ParseJsonServerComponent
{
    public JobItem job;
}
