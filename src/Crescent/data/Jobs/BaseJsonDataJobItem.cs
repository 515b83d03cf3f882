using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>A parse job for an enveloped JSON resource.</summary>
public abstract class BaseJsonDataJobItem : JobItem
{
    public string? text;
}
