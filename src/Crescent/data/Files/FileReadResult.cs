/// <summary>Result codes of reading one file.</summary>
public enum FileReadResult { none = 0, success = 1, notexists = 2, corrupt = 3 }
