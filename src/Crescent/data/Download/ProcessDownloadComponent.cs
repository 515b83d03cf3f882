namespace Kit.Utilites;

/// <summary>A download whose request runs.</summary>
public struct ProcessDownloadComponent { }
