using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The file cipher: AES-256-CBC with PKCS7, key and IV from PBKDF2-SHA1 (100 rounds) of the
/// configured pass phrase and salt. The IV is fixed and there is no MAC: this only hides the
/// files from casual reading, it does not protect them.
/// </summary>
public sealed class FileCipher
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly byte[] _keyBytes;
    private readonly byte[] _ivBytes;

    public FileCipher(string passPhrase, string salt)
    {
        _keyBytes = DeriveHexBytes(passPhrase, salt, 16);
        _ivBytes = DeriveHexBytes(passPhrase, salt, 8);
    }

    public ReadOnlySpan<byte> Key => _keyBytes;
    public ReadOnlySpan<byte> IV => _ivBytes;

    private static byte[] DeriveHexBytes(string passPhrase, string salt, int count)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), Encoding.UTF8.GetBytes(salt),
            100, HashAlgorithmName.SHA1, count);
        return Encoding.UTF8.GetBytes(Convert.ToHexString(derived).ToLowerInvariant());
    }

    public string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = _keyBytes;
        return Convert.ToBase64String(aes.EncryptCbc(Utf8NoBom.GetBytes(text), _ivBytes, PaddingMode.PKCS7));
    }

    /// <summary>Throws on bad Base64 or padding; the file readers turn that into a broken file.</summary>
    public string Decrypt(string text) => Decrypt(Convert.FromBase64String(text));

    /// <summary>Throws on bad padding or text that is not UTF-8: what cipher text under another key gives.</summary>
    public string Decrypt(byte[] cipherText)
    {
        using var aes = Aes.Create();
        aes.Key = _keyBytes;
        return StrictUtf8.GetString(aes.DecryptCbc(cipherText, _ivBytes, PaddingMode.PKCS7));
    }
}
