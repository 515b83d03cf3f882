/*
 * Builds the name and value lists that the client posts as forms, and the short texts that stand
 * for them in the debug log. The request methods pass a list to Send, and SendRoutine describes
 * the same list before posting it. Lists with encrypted data need Init to have run, because
 * Encrypt throws while there is no cipher.
 */
using System.Text;

public sealed partial class Backend
{
    private static readonly HashSet<string> ShownFields = ["action", "method", "v", "platform"];

    internal static List<KeyValuePair<string, string>> LoginFields(string action, string platform, string user) =>
    [
        new("action", action),
        new("user", user),
        new("platform", platform),
        new("hashsum", MD5Sum(user + BackendSettings.SecretKey)),
        new("v", BackendSettings.Version),
    ];

    /// <summary>
    /// The flag picks the action and the payload field together, so the answer must be read with
    /// the same flag.
    /// </summary>
    internal List<KeyValuePair<string, string>> CallFields(string method, string json, bool encrypted) => encrypted
        ? [new("method", method), new("v", BackendSettings.Version), new("action", "backend-encrypt"), new("data", Encrypt(json))]
        : [new("method", method), new("v", BackendSettings.Version), new("action", "backend"), new("params", json)];

    internal List<KeyValuePair<string, string>> GuestFields(string method, string json) =>
    [
        new("action", "backend-guest"),
        new("method", method),
        new("data", Encrypt(json)),
        new("sign", Encrypt(_cipherPassword)),
        new("v", BackendSettings.Version),
    ];

    // The debug lines name the fields but never carry the user, payloads or signatures.
    internal static string DescribeForm(List<KeyValuePair<string, string>> fields)
    {
        var sb = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            // These two are left out whole, without even a length. The separator below depends on
            // the text so far, so a skipped first field leaves no leading '&'.
            if (name is "hashsum" or "sign") continue;
            if (sb.Length > 0) sb.Append('&');
            sb.Append(name).Append('=');
            // A method "buy" with 24 characters of data gives "method=buy&data=[24 chars]".
            if (ShownFields.Contains(name)) sb.Append(Uri.EscapeDataString(value));
            else sb.Append('[').Append(value.Length).Append(" chars]");
        }
        return sb.ToString();
    }

    private static string DescribeResult(Result result) =>
        string.Format("{{\"status_code\":{0},\"response\":[{1} chars],\"feedback\":[{2} lines],\"timestamp\":{3}}}",
            (int)result.status_code, result.response?.Length ?? 0, result.feedback?.Count ?? 0, result.timestamp);
}
