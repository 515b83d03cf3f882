/// <summary>Screen orientation of the settings.</summary>
public enum OrientationType { horizontal = 0, vertical = 1, auto = 2 }
