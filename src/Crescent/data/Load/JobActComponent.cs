using Kit.Utilites.ThreadJob;

namespace Kit.Utilites;

/// <summary>Holder of the loader's text-read queue.</summary>
public struct JobActComponent
{
    public JobQueue loadQueue;
}
