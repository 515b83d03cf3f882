namespace Kit.Utilites;

/// <summary>A request to load the localisation table for one language.</summary>
public struct LocalizationActComponent
{
    public string selLang;
}
