/// <summary>The time-limited events; one kind exists.</summary>
public enum TLEType { tle = 0 }
