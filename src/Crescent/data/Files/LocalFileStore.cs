using Kit.Utilites;

/// <summary>
/// Reads and writes enveloped files with a backup. A save never loses the last good copy: the new
/// text goes to a temporary file first, the current file becomes the backup only when it is a valid
/// envelope, and a file that cannot be read is set aside before anything replaces it.
/// </summary>
public static class LocalFileStore
{
    public const string TempExt = ".tmp";

    /// <summary>Writes a record; returns the empty text on success, else the failure message.</summary>
    public static string Save(string path, BaseData record, bool compress, bool encrypt, uint iteration, bool backup,
        FileCipher? cipher, out int payloadLength, Func<bool>? aborted = null, Func<SaveStep, bool>? stopAfter = null)
    {
        payloadLength = 0;
        if (IsRefused(path)) return KeyRefusedError;
        try
        {
            string text = SaveEnvelope.Pack(record, compress, encrypt, iteration, cipher);
            payloadLength = text.Length;
            if (aborted?.Invoke() == true) return "";
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) FileUtility.CreatePath(dir);
            if (aborted?.Invoke() == true) return "";
            WriteReplacing(path, text, backup, stopAfter);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException || SaveEnvelope.IsDataError(e))
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Writes a whole text file through a temporary file and a rename. A write that fails (a full disk) throws
    /// before the file or its backup is touched and leaves no temporary file.
    /// </summary>
    public static void WriteReplacing(string path, string text, bool backup, Func<SaveStep, bool>? stopAfter = null)
    {
        string temp = path + TempExt;
        Crescent.Engine.Platform.FileSystem.WriteTempExclusive(temp, System.Text.Encoding.UTF8.GetBytes(text));
        if (stopAfter?.Invoke(SaveStep.TempWritten) == true) return;
        if (File.Exists(path))
        {
            if (!IsValidEnvelopeFile(path)) SetAside(path);
            else if (backup) File.Move(path, FileUtility.GetBackupPath(path), overwrite: true);
        }
        if (stopAfter?.Invoke(SaveStep.CurrentMovedToBackup) == true) return;
        File.Move(temp, path, overwrite: true);
        stopAfter?.Invoke(SaveStep.Replaced);
    }

    public static bool IsValidEnvelopeFile(string path)
    {
        try { return SaveEnvelope.TryParse(FileUtility.ReadAllStrFromFile(path)) != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Moves an unreadable file out of the way, keeping it for inspection.</summary>
    public static string? SetAside(string path)
    {
        string target = string.Format("{0}.corrupt-{1:yyyyMMddHHmmssfff}", path, DateTime.UtcNow);
        try
        {
            File.Move(path, target, overwrite: true);
            EngineLog.Error(string.Format("broken file [{0}] set aside as [{1}]", path, target));
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(string.Format("can't set aside broken file [{0}]: {1}", path, e.Message));
            return null;
        }
    }

    /// <summary>Why saves of a file are refused for the run: no copy of it opens with the configured key.</summary>
    public const string KeyRefusedError = "the cipher key opens neither the file nor its backup: both are kept as they are and no save replaces them in this run";

    // files whose every copy failed to decrypt: a key that changed, not damage; saves over them wait for the right key
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> s_refused = new(StringComparer.Ordinal);

    /// <summary>Whether saves of this file are refused because no copy of it opens with the key.</summary>
    public static bool IsRefused(string path) => s_refused.ContainsKey(Path.GetFullPath(path));

    /// <summary>The outcome of reading one file.</summary>
    public sealed class ReadOutcome<T> where T : BaseData, new()
    {
        public FileReadResult fileresult;
        public FileReadResult bakresult;
        public T data = new();
        public uint iteration;
        public bool success;
        public string error = "";
        public string curdata = "";
        public bool curcompressed;
        /// <summary>Every copy failed to decrypt: both are kept and saves of the file are refused.</summary>
        public bool keyRefused;
    }

    /// <summary>
    /// Reads a file, falling back to its backup; broken files are set aside. When no copy decrypts (each one
    /// there fails at the cipher, not before it) the key is taken to be wrong, not the files: both stay where
    /// they are and saves of the file are refused until a later read opens it.
    /// </summary>
    public static ReadOutcome<T> Load<T>(string path, FileCipher? cipher) where T : BaseData, new()
    {
        var outcome = new ReadOutcome<T>();
        string backup = FileUtility.GetBackupPath(path);
        outcome.fileresult = Read(path, cipher, outcome, out bool fileKey);
        bool backupKey = false;
        if (outcome.fileresult == FileReadResult.success) outcome.success = true;
        else
        {
            outcome.bakresult = Read(backup, cipher, outcome, out backupKey);
            outcome.success = outcome.bakresult == FileReadResult.success;
        }
        bool wrongKey = !outcome.success && (fileKey || backupKey)
                        && (fileKey || outcome.fileresult == FileReadResult.notexists)
                        && (backupKey || outcome.bakresult == FileReadResult.notexists);
        string full = Path.GetFullPath(path);
        if (wrongKey)
        {
            s_refused[full] = true;
            outcome.keyRefused = true;
            outcome.error = KeyRefusedError + " (" + outcome.error + ")";
            return outcome;
        }
        s_refused.TryRemove(full, out _);
        // a copy the key does not open beside one it opens (or beside a broken one) is damaged
        if (fileKey) SetAside(path);
        if (backupKey) SetAside(backup);
        return outcome;
    }

    private static FileReadResult Read<T>(string path, FileCipher? cipher, ReadOutcome<T> outcome, out bool keyFailed) where T : BaseData, new()
    {
        keyFailed = false;
        if (!File.Exists(path)) return FileReadResult.notexists;
        FileReadResult result;
        try
        {
            var envelope = SaveEnvelope.TryParse(FileUtility.ReadAllStrFromFile(path));
            if (envelope == null) result = FileReadResult.corrupt;
            else if (envelope.encrypted && cipher == null)
            {
                // the file may be perfectly good: without the cipher it can't be judged, so it stays where it is
                outcome.error = "no file cipher";
                return FileReadResult.corrupt;
            }
            else
            {
                outcome.iteration = envelope.si;
                outcome.curcompressed = envelope.compressed;
                outcome.curdata = envelope.dt;
                string text = SaveEnvelope.Unpack(envelope, cipher, decrypt: false);
                if (envelope.encrypted)
                {
                    byte[] sealedBytes = Convert.FromBase64String(text);
                    try { text = cipher!.Decrypt(sealedBytes); }
                    catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or System.Text.DecoderFallbackException)
                    {
                        // whole cipher text that does not open: the key is judged with the other copy, in Load
                        outcome.error = e.Message;
                        keyFailed = true;
                        return FileReadResult.corrupt;
                    }
                }
                outcome.data = new T();
                outcome.data.FromJson(text);
                return FileReadResult.success;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException || SaveEnvelope.IsDataError(e))
        {
            outcome.error = e.Message;
            result = FileReadResult.corrupt;
        }
        SetAside(path);
        return result;
    }
}
