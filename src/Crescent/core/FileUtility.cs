/*
 * Reads and writes whole text files and offers checksums, backup names and folder helpers. Reads
 * go through the size-capped FileSystem calls, and writes through ReplaceAtomic. Failures are
 * reported in different ways: text reads return "", saves return the error message, and CreatePath
 * returns false, while GetFileLength and RemoveDirectory throw. Callers must therefore check the
 * result in the form each method uses.
 */
using System.Security.Cryptography;
using System.Text;
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    /// <summary>Whole-file UTF-8 text, backup paths, MD5 checksums and folders.</summary>
    public static class FileUtility
    {
        /// <summary>
        /// The two encodings differ only in their preamble: empty here, the three byte order mark
        /// bytes in the other.
        /// </summary>
        private static readonly UTF8Encoding Utf8NoBom = new(false);
        private static readonly UTF8Encoding Utf8Bom = new(true);

        /// <summary>The most bytes read from one save or content file; a larger file is refused, never read in part.</summary>
        public const long MaxReadBytes = FileSystem.MaxReadBytes;

        /// <summary>The file's text; a missing, unreadable or oversized file gives "" (an oversized one with an error line).</summary>
        public static string ReadAllStrFromFile(string path)
        {
            // The result "" also stands for an empty file, so a caller that must tell the cases
            // apart has to check existence itself.
            if (!File.Exists(path))
            {
                EngineLog.Log(string.Format("File doesn't exist: [{0}]", path));
                return "";
            }
            try
            {
                return FileSystem.ReadTextCapped(path);
            }
            catch (FileTooLargeException e)
            {
                EngineLog.Error(e.Message);
                return "";
            }
            catch (IOException)
            {
                return "";
            }
        }

        /// <summary>
        /// Counts lines from 0: for a file holding a and b, 1 gives "b" and 2 gives "". A negative
        /// number matches no line and also gives "". Each call reads the whole file, so looping
        /// over line numbers is costly.
        /// </summary>
        public static string ReadLineStrFromFile(string path, int linenum)
        {
            if (!File.Exists(path))
            {
                EngineLog.Log(string.Format("File doesn't exist: [{0}]", path));
                return "";
            }
            using var reader = new StringReader(ReadAllStrFromFile(path));
            for (int i = 0; ; i++)
            {
                string? line = reader.ReadLine();
                if (line == null) return "";
                if (i == linenum) return line;
            }
        }

        public static string SaveStrToFile(string path, string text) => SaveStrToFile(path, text, Utf8NoBom);

        public static string SaveStrToFileBom(string path, string text) => SaveStrToFile(path, text, Utf8Bom);

        /// <summary>Replaces the file through a fresh temporary file; "" on success, else the failure message (logged).</summary>
        public static string SaveStrToFile(string path, string text, Encoding encoding)
        {
            try
            {
                // GetBytes never emits the preamble, so it is put in front by hand; without this
                // both encodings would write the same bytes.
                FileSystem.ReplaceAtomic(path, [.. encoding.GetPreamble(), .. encoding.GetBytes(text)]);
                return "";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string msg = string.Format("write file path: [{0}], error: [{1}]", path, e.Message);
                EngineLog.Error(msg);
                return msg;
            }
        }

        /// <summary>
        /// True only when this call created the folder; false means either that it already existed
        /// or that creation failed, and only the failure logs an error. Missing parent folders are
        /// created too.
        /// </summary>
        public static bool CreatePath(string dir)
        {
            if (Directory.Exists(dir)) return false;
            try
            {
                Directory.CreateDirectory(dir);
                EngineLog.Log(string.Format("Players directory [{0}] created", dir));
                return true;
            }
            catch (IOException e)
            {
                EngineLog.Error(string.Format("can't create dir [{0}] =>error: {1}", dir, e.Message));
                return false;
            }
        }

        public static bool IsFileExists(string path) => File.Exists(path);

        /// <summary>
        /// Swaps the last extension: "saves/slot1.dat" gives "saves/slot1.bak". Files in one folder
        /// that differ only in extension thus share a backup path.
        /// </summary>
        public static string GetBackupPath(string path)
        {
            int slash = path.LastIndexOf('/');
            string folder = slash >= 0 ? path[..slash] : "";
            return string.Format("{0}/{1}{2}", folder, Path.GetFileNameWithoutExtension(path), GetBackupFileExt());
        }

        public static string GetBackupFileExt() => ".bak";

        /// <summary>The file's checksum; "" for a missing or oversized file (an oversized one with an error line).</summary>
        public static string GetMD5Checksum(string path)
        {
            if (!File.Exists(path)) return "";
            try
            {
                // Only the size refusal is caught here; other read errors go to the caller.
                return GetMD5Checksum(FileSystem.ReadBytesCapped(path));
            }
            catch (FileTooLargeException e)
            {
                EngineLog.Error(e.Message);
                return "";
            }
        }

        /// <summary>
        /// Gives 32 upper-case hex digits, so compare with lower-case checksums ignoring case. An
        /// empty array has a checksum too, not "".
        /// </summary>
        public static string GetMD5Checksum(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

        /// <summary>
        /// Throws for a missing file, so that 0 can only mean an empty one.
        /// </summary>
        public static long GetFileLength(string path) => new FileInfo(path).Exists
            ? new FileInfo(path).Length
            : throw new FileNotFoundException("File doesn't exist", path);

        /// <summary>
        /// Returns bare folder names, not paths, from the top level only; a missing folder gives an
        /// empty array.
        /// </summary>
        public static string[] GetDirectories(string dir) =>
            Directory.Exists(dir) ? Directory.GetDirectories(dir).Select(Path.GetFileName).Select(n => n ?? "").ToArray() : [];

        /// <summary>
        /// Deletes the folder with everything below it, and throws if it doesn't exist.
        /// </summary>
        public static void RemoveDirectory(string dir) => Directory.Delete(dir, recursive: true);
    }
}
