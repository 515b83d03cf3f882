using System.Runtime.InteropServices;

namespace Crescent.Engine.Platform;

/// <summary>
/// Appends to a file without following a link at its path: a link there (even one to nowhere) fails the
/// append with an <see cref="IOException"/> and nothing is written anywhere. A missing file is created,
/// a missing folder is not.
/// </summary>
public static class FileAppend
{
    private const int ELOOP_Linux = 40, ELOOP_Mac = 62, EINTR = 4;

    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (NoFollowFlags() is int flags) AppendUnix(path, bytes, flags);
        else AppendChecked(path, bytes);
    }

    // open(2) flags for write | append | create | no-follow | close-on-exec, where the values are known
    private static int? NoFollowFlags()
    {
        if (OperatingSystem.IsLinux())
        {
            return RuntimeInformation.ProcessArchitecture switch
            {
                Architecture.X64 or Architecture.X86 => 0x1 | 0x400 | 0x40 | 0x20000 | 0x80000,
                Architecture.Arm64 or Architecture.Arm => 0x1 | 0x400 | 0x40 | 0x8000 | 0x80000,
                _ => null,
            };
        }
        if (OperatingSystem.IsMacOS()) return 0x1 | 0x8 | 0x200 | 0x100 | 0x1000000;
        return null;
    }

    private static unsafe void AppendUnix(string path, ReadOnlySpan<byte> bytes, int flags)
    {
        int fd;
        do fd = open(path, flags, 0x1A4 /* 0644 */);
        while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ELOOP_Linux or ELOOP_Mac) throw new IOException($"[{path}] is a link; it is not written through");
            throw new IOException($"[{path}] cannot be opened for appending: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        try
        {
            fixed (byte* start = bytes)
            {
                int done = 0;
                while (done < bytes.Length)
                {
                    nint n = write(fd, start + done, (nuint)(bytes.Length - done));
                    if (n < 0)
                    {
                        int errno = Marshal.GetLastPInvokeError();
                        if (errno == EINTR) continue;
                        throw new IOException($"[{path}] append failed: {Marshal.GetPInvokeErrorMessage(errno)}");
                    }
                    done += (int)n;
                }
            }
        }
        finally
        {
            close(fd);
        }
    }

    // where open(2) is not at hand: the path is looked at first, which leaves a small window, not a wide one
    private static void AppendChecked(string path, ReadOnlySpan<byte> bytes)
    {
        if (new FileInfo(path).LinkTarget != null) throw new IOException($"[{path}] is a link; it is not written through");
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern unsafe nint write(int fd, byte* buffer, nuint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
