using K4os.Compression.LZ4;
using K4os.Compression.LZ4.Streams;

/// <summary>
/// LZ4 in the standard frame format with the content size recorded, so payloads decode with
/// the common command-line tool. Decoding refuses sizes above a cap or that do not match; a frame
/// that records no size (the tool reading a pipe) is decoded as a stream under the same cap.
/// </summary>
public static class lz4
{
    public const int MaxUncompressedSize = 4 * 1024 * 1024;
    private const uint FrameMagic = 0x184D2204;

    public static byte[]? Compress(byte[]? input, int level)
    {
        if (input == null || input.Length == 0) return null;
        try
        {
            var settings = new LZ4EncoderSettings
            {
                CompressionLevel = level >= 3 ? (LZ4Level)Math.Min(level, (int)LZ4Level.L12_MAX) : LZ4Level.L00_FAST,
                ContentChecksum = true,
            };
            using var output = new MemoryStream();
            using (var encoder = LZ4Stream.Encode(output, settings, leaveOpen: true))
                encoder.Write(input, 0, input.Length);
            return output.Length < 7 ? null : WithContentSize(output.ToArray(), input.Length);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            return null;
        }
    }

    public static byte[]? Decompress(byte[]? input)
    {
        if (input == null || input.Length == 0) return null;
        long size = RecordedSize(input);
        if (size < 0)
        {
            if (!IsFrame(input)) return null;
            size = -1;
        }
        else if (size > MaxUncompressedSize) return null;
        try
        {
            using var decoder = LZ4Stream.Decode(new MemoryStream(input, writable: false));
            if (size < 0) return DecodeUnsized(decoder);
            var buffer = new byte[size + 1];
            int total = 0, read;
            while (total < buffer.Length && (read = decoder.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total != size) return null;
            Array.Resize(ref buffer, total);
            return buffer;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or ArgumentException or IOException or NotSupportedException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    // Reads to the end of the frame; one byte past the cap is enough to refuse it.
    private static byte[]? DecodeUnsized(Stream decoder)
    {
        using var output = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = decoder.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > MaxUncompressedSize) return null;
            output.Write(chunk, 0, read);
        }
        return output.Length == 0 ? null : output.ToArray();
    }

    private static bool IsFrame(byte[] input) => input.Length >= 7 && BitConverter.ToUInt32(input, 0) == FrameMagic;

    // The stream encoder cannot record the content size itself: add it to the frame descriptor.
    private static byte[] WithContentSize(byte[] frame, long size)
    {
        const int descriptorStart = 4;
        byte flg = frame[descriptorStart];
        if ((flg & 0x08) != 0) return frame;
        int optional = (flg & 0x01) != 0 ? 4 : 0;
        var result = new byte[frame.Length + 8];
        frame.AsSpan(0, 6).CopyTo(result);
        result[descriptorStart] = (byte)(flg | 0x08);
        BitConverter.GetBytes(size).CopyTo(result, 6);
        frame.AsSpan(6, optional).CopyTo(result.AsSpan(14));
        int descriptorEnd = 14 + optional;
        uint hash = K4os.Hash.xxHash.XXH32.DigestOf(result, descriptorStart, descriptorEnd - descriptorStart);
        result[descriptorEnd] = (byte)((hash >> 8) & 0xFF);
        frame.AsSpan(6 + optional + 1).CopyTo(result.AsSpan(descriptorEnd + 1));
        return result;
    }

    /// <summary>The content size a frame header records, or -1 when it records none.</summary>
    public static long RecordedSize(byte[] input)
    {
        if (input.Length < 7 || BitConverter.ToUInt32(input, 0) != FrameMagic) return -1;
        byte flg = input[4];
        if ((flg & 0x08) == 0 || input.Length < 6 + 8) return -1;
        long size = BitConverter.ToInt64(input, 6);
        return size < 0 ? -1 : size;
    }
}
