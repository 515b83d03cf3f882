using System.Security.Cryptography;
using System.Text;

public sealed partial class Backend
{
    private static readonly (string ch, int code, string entity)[] specialChars =
    [
        ("&", 38, "&amp;"),
        ("\"", 34, "&quot;"),
        ("'", 39, "&#039;"),
        ("<", 60, "&lt;"),
        (">", 62, "&gt;"),
    ];

    /// <summary>The server cipher is built the way the file cipher is, from the server's own pass phrase and salt.</summary>
    public void Init()
    {
        _cipherPassword = BackendSettings.Instance.CipherPassword;
        _cipherSalt = BackendSettings.Instance.CipherSalt;
        _cipher = new FileCipher(_cipherPassword, _cipherSalt);
    }

    public static string MD5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public string Encrypt(string text) => Cipher.Encrypt(text);

    /// <summary>Throws on text that is not cipher text of this key; callers report that as a failure.</summary>
    public string Decrypt(string text) => Cipher.Decrypt(text);

    private FileCipher Cipher => _cipher ?? throw new CryptographicException("the server client has no cipher before Init");

    /// <summary>One pass over the text: "&amp;lt;" becomes "&lt;" and is not decoded a second time.</summary>
    public static string DecodeHtmlEntities(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('&') < 0) return text ?? "";
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '&' && MatchEntity(text, i, out var ch, out int length))
            {
                sb.Append(ch);
                i += length;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    private static bool MatchEntity(string text, int at, out string ch, out int length)
    {
        foreach (var (c, _, entity) in specialChars)
        {
            if (string.CompareOrdinal(text, at, entity, 0, entity.Length) != 0) continue;
            ch = c;
            length = entity.Length;
            return true;
        }
        ch = "";
        length = 0;
        return false;
    }

    public static string EncodeSpecialChars(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            string? entity = null;
            foreach (var (ch, _, e) in specialChars)
                if (ch[0] == c) { entity = e; break; }
            if (entity != null) sb.Append(entity);
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
