/// <summary>A disk that takes the first bytes and then is full: a write stream for tests of full-disk saves.</summary>
internal sealed class FullDisk(Stream inner, int room) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    /// <summary>
    /// Length and position come from the inner stream, so they count only bytes that fitted.
    /// </summary>
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count)
    {
        // The room left shrinks with each write: with 10 bytes of room, a write of 6 passes and a
        // second one stores 4 and throws.
        int fits = Math.Min(count, room);
        // The part that fits is written before the throw, leaving a cut-off file as a full disk
        // would.
        inner.Write(buffer, offset, fits);
        room -= fits;
        if (fits < count) throw new IOException("No space left on device");
    }

    protected override void Dispose(bool disposing)
    {
        // Owns the inner stream and closes it too.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
