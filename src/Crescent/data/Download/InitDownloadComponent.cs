namespace Kit.Utilites;

/// <summary>A download waiting for its turn.</summary>
public struct InitDownloadComponent { }
