namespace Crescent.Engine.Platform;

/// <summary>A request as it was asked for: method, address, extra headers and form fields.</summary>
public sealed record HttpRequestRecord(
    string Method,
    string Url,
    IReadOnlyDictionary<string, string> Headers,
    IReadOnlyList<KeyValuePair<string, string>> Fields);
