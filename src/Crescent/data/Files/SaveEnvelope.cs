using System.Text;
using System.Text.Json;

/// <summary>Builds and opens the save envelope's payload layers: JSON, then cipher, then LZ4.</summary>
public static class SaveEnvelope
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The envelope text of a record. Throws when the record cannot be written or compressed.</summary>
    public static string Pack(BaseData record, bool compress, bool encrypt, uint iteration, FileCipher? cipher)
    {
        string text = record.ToJson();
        if (encrypt) text = (cipher ?? throw new InvalidOperationException("no file cipher")).Encrypt(text);
        if (compress)
            text = Convert.ToBase64String(lz4.Compress(StrictUtf8.GetBytes(text), 3)
                                          ?? throw new InvalidDataException("lz4 compression failed"));
        var envelope = new LocalSaveData { dt = text, compressed = compress, encrypted = encrypt, si = iteration };
        return envelope.ToJson();
    }

    /// <summary>Parses an envelope; null when the text is not one or its payload is empty.</summary>
    public static LocalSaveData? TryParse(string text)
    {
        try
        {
            var envelope = new LocalSaveData();
            envelope.FromJson(text);
            return string.IsNullOrEmpty(envelope.dt) ? null : envelope;
        }
        catch (Exception e) when (IsDataError(e))
        {
            return null;
        }
    }

    /// <summary>Undoes the layers in reverse order: decompress, then decrypt. Throws on a broken payload.</summary>
    public static string Unpack(LocalSaveData envelope, FileCipher? cipher, bool decrypt = true)
    {
        string text = envelope.dt;
        if (envelope.compressed) text = Decompress(text);
        if (decrypt && envelope.encrypted) text = (cipher ?? throw new InvalidOperationException("no file cipher")).Decrypt(text);
        return text;
    }

    public static string Decompress(string base64) =>
        StrictUtf8.GetString(lz4.Decompress(Convert.FromBase64String(base64))
                             ?? throw new InvalidDataException("lz4 payload is broken"));

    /// <summary>Failures that mean "this input is broken" rather than a fault of the program.</summary>
    public static bool IsDataError(Exception e) =>
        e is JsonException or FormatException or InvalidDataException or DecoderFallbackException
            or System.Security.Cryptography.CryptographicException or ArgumentException or NotSupportedException
            or InvalidOperationException;
}
