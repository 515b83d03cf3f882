/// <summary>Achievements, one per map location.</summary>
public enum AchievType { none = 0, achLoc01 = 1, achLoc02, achLoc03, achLoc04, achLoc05, achLoc06, achLoc07, achLoc08, achLoc09 }
