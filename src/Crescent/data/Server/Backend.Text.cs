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

    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The key is the hex text of 16 derived bytes; the IV the hex text of 8, so it equals the key's first half.</summary>
    public void Init()
    {
        _cipherPassword = BackendSettings.Instance.CipherPassword;
        _cipherSalt = BackendSettings.Instance.CipherSalt;
        byte[] salt = Encoding.UTF8.GetBytes(_cipherSalt);
        byte[] pass = Encoding.UTF8.GetBytes(_cipherPassword);
        _keyBytes = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(pass, salt, 100, HashAlgorithmName.SHA1, 16)));
        _ivBytes = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(pass, salt, 100, HashAlgorithmName.SHA1, 8)));
    }

    public static string MD5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = _keyBytes;
        return Convert.ToBase64String(aes.EncryptCbc(Utf8NoBom.GetBytes(text), _ivBytes, PaddingMode.PKCS7));
    }

    /// <summary>Throws on text that is not cipher text of this key; callers report that as a failure.</summary>
    public string Decrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = _keyBytes;
        return StrictUtf8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), _ivBytes, PaddingMode.PKCS7));
    }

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
