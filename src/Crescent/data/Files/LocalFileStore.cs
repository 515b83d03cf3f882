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
    }

    /// <summary>Reads a file, falling back to its backup; broken files are set aside.</summary>
    public static ReadOutcome<T> Load<T>(string path, FileCipher? cipher) where T : BaseData, new()
    {
        var outcome = new ReadOutcome<T>();
        outcome.fileresult = Read(path, cipher, outcome);
        if (outcome.fileresult == FileReadResult.success) outcome.success = true;
        else
        {
            outcome.bakresult = Read(FileUtility.GetBackupPath(path), cipher, outcome);
            outcome.success = outcome.bakresult == FileReadResult.success;
        }
        return outcome;
    }

    private static FileReadResult Read<T>(string path, FileCipher? cipher, ReadOutcome<T> outcome) where T : BaseData, new()
    {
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
                string text = SaveEnvelope.Unpack(envelope, cipher);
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
