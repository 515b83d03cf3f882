/// <summary>The steps of a save, in order; tests stop a save after any of them to stand in for a crash.</summary>
public enum SaveStep { TempWritten, CurrentMovedToBackup, Replaced }
