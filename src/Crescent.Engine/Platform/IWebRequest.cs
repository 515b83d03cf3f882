namespace Crescent.Engine.Platform;

/// <summary>
/// A transfer polled from the main thread. The work runs elsewhere; once <see cref="IsDone"/>
/// reads true, every other member is final. <see cref="Error"/> is null on success.
/// </summary>
public interface IWebRequest
{
    string Url { get; }
    bool IsDone { get; }
    string? Error { get; }
    byte[] Bytes { get; }
    string Text { get; }
    /// <summary>Download progress 0..1; 1 once done.</summary>
    float Progress { get; }
}
