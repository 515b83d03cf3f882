namespace Kit.Utilites;

/// <summary>Present while some shared record may still be loading.</summary>
public struct IsLoadingComponent { }
