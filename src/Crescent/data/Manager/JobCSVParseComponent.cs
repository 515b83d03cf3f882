using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

/// <summary>Holder of the parse queue; at most one exists.</summary>
public struct JobCSVParseComponent
{
    public JobQueue parseQueue;
}
